namespace CustomAssets.Scripts.EventSystem;

/// <summary>Says what the user has just done, in a word that a running tutorial may be waiting for.</summary>
public sealed class TutorialEvent(string msg = "") : IEvent
{
    public string message = msg;

    public static void Post(string message) => EventManager.SendEvent(new TutorialEvent(message));

    public override string ToString() => "TutorialEvent:" + message;
}
