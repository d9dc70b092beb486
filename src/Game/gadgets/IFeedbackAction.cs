using Kidloom.Engine.Events;

/// <summary>One thing a prop does when tapped (move a part, play a sound, show particles...). A
/// <see cref="TapReaction"/> on the same object plays all of them.</summary>
public interface IFeedbackAction
{
    /// <summary>Answers the tap. <paramref name="eventData"/> is null when code plays the reaction
    /// (a door closed before leaving a room); actions that want a point use the object's own.</summary>
    void PlayFeedbackAction(PointerEventData? eventData);
}
