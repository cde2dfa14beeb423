using Raylib_cs;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Render;

/// <summary>The off-screen textures cameras draw into, by the names their <see cref="RenderTextureRef"/> give.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<string, RenderTexture2D> _targets = new(StringComparer.Ordinal);

    /// <summary>The texture for a reference, made on first use and remade when its size changes.</summary>
    public RenderTexture2D Get(RenderTextureRef reference)
    {
        int width = Math.Max(1, reference.Width), height = Math.Max(1, reference.Height);
        if (_targets.TryGetValue(reference.Name, out var target))
        {
            if (target.Texture.Width == width && target.Texture.Height == height) return target;
            Raylib.UnloadRenderTexture(target);
        }
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[reference.Name] = target;
        return target;
    }

    public bool TryGetTexture(string name, out Texture2D texture)
    {
        bool found = _targets.TryGetValue(name, out var target);
        texture = found ? target.Texture : default;
        return found;
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
