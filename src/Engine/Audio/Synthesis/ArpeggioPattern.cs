namespace Kidloom.Engine.Audio.Synthesis;

public enum ArpeggioPattern
{
    Up,
    Down,
    /// <summary>Up then down without repeating the top and bottom notes.</summary>
    UpDown,
}
