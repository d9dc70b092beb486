namespace Kidloom.Engine.Events;

/// <summary>Calls one handler method of <typeparamref name="T"/>; kept in static fields so sending an event allocates nothing.</summary>
public delegate void EventFunction<in T>(T handler, PointerEventData eventData) where T : IEventSystemHandler;
