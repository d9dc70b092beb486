using System.Text;

namespace KidloomKit;

/// <summary>The debug report the kits log when a preference changes: the event and who listens to it.</summary>
internal static class ListenerReport
{
    public static string Describe(string headline, Delegate listeners)
    {
        var sb = new StringBuilder();
        sb.Append("<color=green>").Append(headline).Append("</color>\n");
        sb.Append("List of Delegates Listening:\n");
        foreach (Delegate d in listeners.GetInvocationList())
        {
            string owner = d.Target is Component c ? c.gameObject.name : d.Target?.ToString() ?? d.Method.Name;
            sb.Append(" ---> ").Append(owner).Append('\n');
        }
        sb.Append("End of Delegates List");
        return sb.ToString();
    }
}
