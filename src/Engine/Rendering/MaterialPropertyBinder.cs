using Kidloom.Engine.Animation;

namespace Kidloom.Engine.Rendering;

/// <summary>
/// Lets animation clips drive the material of an object's renderer: "material.NAME" is a named
/// float, "material.NAME.r" (".g", ".b", ".a") one channel of a named colour ("_Color" is the main
/// colour). Binding gives the renderer its own material, so animating one toy never tints the others.
/// </summary>
public sealed class MaterialPropertyBinder : IAnimationPropertyBinder
{
    private const string Prefix = "material.";

    public static MaterialPropertyBinder instance { get; } = new();

    public IAnimatedValue? Bind(GameObject target, string propertyName)
    {
        if (!propertyName.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        Renderer? renderer = target.GetComponent<Renderer>();
        if (renderer?.material is not Material material) return null;
        string rest = propertyName[Prefix.Length..];
        int dot = rest.LastIndexOf('.');
        if (dot > 0 && dot == rest.Length - 2)
        {
            int channel = rest[^1] switch { 'r' => 0, 'g' => 1, 'b' => 2, 'a' => 3, _ => -1 };
            if (channel >= 0) return new ColorChannel(material, rest[..dot], channel);
        }
        return new FloatValue(material, rest);
    }

    private sealed class FloatValue(Material material, string name) : IAnimatedValue
    {
        public float Read() => material.GetFloat(name);
        public void Write(float value) => material.SetFloat(name, value);
    }

    private sealed class ColorChannel(Material material, string name, int channel) : IAnimatedValue
    {
        public float Read()
        {
            Color c = material.GetColor(name);
            return channel switch { 0 => c.r, 1 => c.g, 2 => c.b, _ => c.a };
        }

        public void Write(float value)
        {
            Color c = material.GetColor(name);
            switch (channel)
            {
                case 0: c.r = value; break;
                case 1: c.g = value; break;
                case 2: c.b = value; break;
                default: c.a = value; break;
            }
            material.SetColor(name, c);
        }
    }
}
