namespace Kidloom.Engine.UI;

/// <summary>
/// A radial 360 fill: a fan from the centre whose edge runs along the rectangle. The sweep is cut
/// at the rectangle's corners so every triangle's outer edge lies on one side and the fan covers
/// exactly the part of the rectangle inside the swept angle.
/// </summary>
internal static class RadialFill
{
    public static void Add(UiMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color32 color, FillOrigin origin, float amount, bool clockwise)
    {
        Vector2 centre = rect.center;
        float hw = rect.width * 0.5f, hh = rect.height * 0.5f;
        if (hw <= 0f || hh <= 0f) return;
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        float sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        float end = start + sweep;
        // A fan has at most 7 corners (centre, start, four rectangle corners, end): reserve them once
        // so a running fill never grows the lists mid-animation.
        mesh.vertices.EnsureCapacity(mesh.vertices.Count + 7);
        mesh.indices.EnsureCapacity(mesh.indices.Count + 15);

        // Corner angles, taken in the direction of the sweep, that fall strictly inside it.
        float cornerAngle = MathF.Atan2(hh, hw);
        Span<float> corners = stackalloc float[] { cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, MathF.Tau - cornerAngle };
        Span<float> cuts = stackalloc float[6];
        int n = 0;
        cuts[n++] = start;
        // Walk the corners in sweep order starting from the start angle.
        Span<float> ahead = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            float d = clockwise ? Wrap(start - corners[i]) : Wrap(corners[i] - start);
            ahead[i] = d;
        }
        ahead.Sort();
        float total = MathF.Abs(sweep);
        for (int i = 0; i < 4; i++)
        {
            if (ahead[i] > 1e-5f && ahead[i] < total - 1e-5f) cuts[n++] = start + (clockwise ? -ahead[i] : ahead[i]);
        }
        cuts[n++] = end;

        int c = mesh.AddVertex(centre, Uv(centre, rect, uvMin, uvMax), color);
        int prev = mesh.AddVertex(Edge(centre, hw, hh, cuts[0]), Uv(Edge(centre, hw, hh, cuts[0]), rect, uvMin, uvMax), color);
        for (int i = 1; i < n; i++)
        {
            Vector2 p = Edge(centre, hw, hh, cuts[i]);
            int next = mesh.AddVertex(p, Uv(p, rect, uvMin, uvMax), color);
            mesh.AddTriangle(c, prev, next);
            prev = next;
        }
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 centre, float hw, float hh, float angle)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return centre + new Vector2(dx * t, dy * t);
    }

    private static Vector2 Uv(Vector2 p, Rect rect, Vector2 uvMin, Vector2 uvMax) =>
        new(Mathf.Lerp(uvMin.X, uvMax.X, (p.X - rect.xMin) / rect.width), Mathf.Lerp(uvMin.Y, uvMax.Y, (p.Y - rect.yMin) / rect.height));
}
