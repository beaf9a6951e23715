namespace Thistlecrown.Client;

/// <summary>Receives the server's answer to the report of a level.</summary>
public delegate void DelegateTutorialEvent(_stChar_AddTutorialAck recvdata);

/// <summary>One step of a level.</summary>
/// <param name="enEventType">A dialogue, a message, or the button to point at.</param>
/// <param name="strIndex">The episode of a dialogue, or the text of a message.</param>
/// <param name="IsSendData">Whether the level is reported to the server when this step ends.</param>
public readonly record struct TutorialStepData(enTutorialButtonEvent enEventType, int strIndex = 0, bool IsSendData = false)
{
    public bool IsButton => enEventType is not (enTutorialButtonEvent.Dialogue or enTutorialButtonEvent.Message);
}

/// <summary>The cell that the scripted battle wants touched, and the mark to put on it.</summary>
public readonly record struct BattleTutorialTileInfo(int x, int y, SceneObject? markObj);

/// <summary>A button that a step may point at, and what a click on it does.</summary>
public sealed class TutorialTargetEvent
{
    public SceneObject? targetGo;
    public Action<SceneObject>? onButtonEvent;
}
