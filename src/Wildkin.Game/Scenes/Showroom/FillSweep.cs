using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>Sweeps an image's fill amount up and down to show the fill modes moving.</summary>
public sealed class FillSweep : Component
{
    public float Period = 4f;
    private Image? _image;

    protected override void Start() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image is not null) _image.FillAmount = Engine.Numerics.MathX.PingPong((float)Time.Time / Period * 2f, 1f);
    }
}
