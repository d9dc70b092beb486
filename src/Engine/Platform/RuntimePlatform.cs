namespace Kidloom.Engine.Platform;

/// <summary>Where the game runs. The desktop platforms are distinct from the two phone platforms the game checks for.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}
