namespace KidloomKit;

/// <summary>The analytics facade. On the desktop nothing leaves the machine: events go to the log when debugging.</summary>
public sealed class AnalyticsKit : MonoBehaviour
{
    public void Post(string eventName) => Publisher.services.ReportEvent(eventName, null);

    public void Post(string eventName, Dictionary<string, object> eventData) => Publisher.services.ReportEvent(eventName, eventData);
}
