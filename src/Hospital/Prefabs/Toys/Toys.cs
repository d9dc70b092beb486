namespace Kidloom.Hospital.Prefabs;

/// <summary>Toys: each is one object with one mesh (parts baked together with vertex colours), resting on its root.</summary>
public static partial class Toys
{
}
