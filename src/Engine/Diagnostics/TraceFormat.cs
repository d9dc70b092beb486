using System.Globalization;

namespace Kidloom.Engine.Diagnostics;

/// <summary>JSON fragments for the trace's raw fields; called only while a trace is written.</summary>
public static class TraceFormat
{
    public static string Integer(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"[x,y,z]" to the centimetre, enough to tell places apart and stable from run to run.</summary>
    public static string Point(Vector3 p) =>
        "[" + Number(p.X) + "," + Number(p.Y) + "," + Number(p.Z) + "]";

    // Adding +0 turns a rounded -0 into 0.
    private static string Number(float v) =>
        float.IsFinite(v) ? (Math.Round((double)v, 2) + 0.0).ToString("0.##", CultureInfo.InvariantCulture) : "0";
}
