namespace Kidloom.Engine.Animation;

/// <summary>A number on an object that an animator reads and writes (for example one channel of a material colour).</summary>
public interface IAnimatedValue
{
    /// <summary>The current value, used as the base when a blend does not cover it fully.</summary>
    float Read();

    void Write(float value);
}
