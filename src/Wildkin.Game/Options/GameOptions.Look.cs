/*
 * Keeps the camera options in two places, the store and the one Look object. Each setter writes
 * the store first and then puts the value just stored into Look; the getters read Look alone, so
 * there is no second copy to keep in step. LoadLook fills Look from the store as Load runs, before
 * In hands out new options.
 */
using Wildkin.Game.Cameras;
using Wildkin.Game.State;

namespace Wildkin.Game.Options;

public sealed partial class GameOptions
{
    /// <summary>The look settings every camera of a level reads; they change here, as the player changes them.</summary>
    public LookSettings Look { get; } = new();

    /// <summary>Mouse sensitivity in percent; see <see cref="OptionKeys.MouseSensitivity"/>.</summary>
    public int MouseSensitivity
    {
        get => Look.MousePercent;
        set => Look.MousePercent = StoreNumber(OptionKeys.MouseSensitivity, value);
    }

    /// <summary>Right-stick sensitivity in percent; see <see cref="OptionKeys.StickSensitivity"/>.</summary>
    public int StickSensitivity
    {
        get => Look.StickPercent;
        set => Look.StickPercent = StoreNumber(OptionKeys.StickSensitivity, value);
    }

    public bool InvertLook
    {
        get => Look.InvertVertical;
        set => Look.InvertVertical = StoreSwitch(OptionKeys.InvertLook, value);
    }

    public bool CameraReturns
    {
        get => Look.ReturnsBehind;
        set => Look.ReturnsBehind = StoreSwitch(OptionKeys.CameraReturns, value);
    }

    public bool ReduceCameraMotion
    {
        get => Look.ReduceMotion;
        set => Look.ReduceMotion = StoreSwitch(OptionKeys.ReduceCameraMotion, value);
    }

    private void LoadLook()
    {
        // Assigned to Look directly rather than through the properties above, whose setters would
        // write each value back to the store.
        Look.MousePercent = OptionKeys.MouseSensitivity.Read(Store, Log);
        Look.StickPercent = OptionKeys.StickSensitivity.Read(Store, Log);
        Look.InvertVertical = OptionKeys.InvertLook.Read(Store, Log) == 1;
        Look.ReturnsBehind = OptionKeys.CameraReturns.Read(Store, Log) == 1;
        Look.ReduceMotion = OptionKeys.ReduceCameraMotion.Read(Store, Log) == 1;
    }

    private int StoreNumber(SettingKey key, int value)
    {
        // Clamped before the write, so a step past either end stores and returns the limit itself.
        int chosen = Math.Clamp(value, key.Min, key.Max);
        key.Write(Store, chosen);
        return chosen;
    }
}
