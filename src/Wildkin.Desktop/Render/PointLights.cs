using System.Numerics;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Render;

/// <summary>Picks the point lights a view passes to the shader: the nearest few whose light reaches into it.</summary>
internal static class PointLights
{
    /// <summary>Fills <paramref name="into"/> (two entries per light, as the shader takes them); returns the entries used.</summary>
    public static int Pick(List<Light> lights, Vector3 eye, float reach, int cullingMask, Span<Vector4> into)
    {
        int max = Math.Min(LitShader.MaxPointLights, into.Length / 2);
        Span<float> distances = stackalloc float[LitShader.MaxPointLights];
        int count = 0;
        foreach (var light in lights)
        {
            if (!Layers.Contains(cullingMask, light.GameObject.Layer)) continue;
            var at = light.Transform.Position;
            float distance = Vector3.Distance(at, eye);
            if (distance - light.Range > reach) continue;
            // Keeps the nearest ones, in order; a farther light than all kept ones waits for a free place.
            int slot = count;
            while (slot > 0 && distances[slot - 1] > distance) slot--;
            if (slot >= max) continue;
            for (int i = Math.Min(count, max - 1); i > slot; i--)
            {
                distances[i] = distances[i - 1];
                into[i * 2] = into[(i - 1) * 2];
                into[i * 2 + 1] = into[(i - 1) * 2 + 1];
            }
            distances[slot] = distance;
            into[slot * 2] = new Vector4(at, MathF.Max(light.Range, 0.01f));
            into[slot * 2 + 1] = new Vector4(RenderColors.ToVector(light.Color) * light.Intensity, 0f);
            count = Math.Min(count + 1, max);
        }
        return count * 2;
    }
}
