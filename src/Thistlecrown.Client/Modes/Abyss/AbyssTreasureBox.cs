namespace Thistlecrown.Client;

/// <summary>A treasure box of the abyss ring that shakes and opens, and then shows what it held.</summary>
public sealed class AbyssTreasureBox : Component
{
    public static readonly PanelDeclaration<AbyssTreasureBox> Panel =
        new(BUNDLELIST.PREFABS_ETC_BOX, "TreasureBox") { Mode = SetTransformType.Default };

    /// <summary>Where the box appears in its window, set by its template.</summary>
    public Vector3 pos;

    public Vector3 rot;
    public Vector3 scale = Vector3.One;

    private DelegateOnceEventDone? OnCompletedEvent;
    private SceneObject? parentTrans;
    private int enRewardID;

    /// <summary>Plays the box's last clip once; the back key waits until the reward is shown.</summary>
    public void StartAction(DelegateOnceEventDone? OnceEvent, SceneObject? parent, int recvRewardID)
    {
        (OnCompletedEvent, parentTrans, enRewardID) = (OnceEvent, parent, recvRewardID);
        var length = 0f;
        if (Owner.TryGet<ClipPlayer>(out var player) && player.Clips.Count > 0 && player.Play(player.Clips[^1].Name) is { } state)
        {
            state.Wrap = ClipWrap.Once;
            length = state.Clip.Length;
        }

        Owner.LocalScale = scale;
        Owner.LocalPosition = pos;
        Owner.LocalEuler = rot;
        Owner.Active = true;
        UIControlManager.instance.StopBackButtonActive();
        After(Math.Max(length - 0.01f, 0), InvokeEvent);
    }

    public void InvokeEvent()
    {
        var popup = AbyssRewardConfirmPopup.Create(parentTrans);
        if (popup != null)
        {
            popup.SetUI(enRewardID, OnCompletedEvent, runsOnBack: true);
            popup.OpenUI();
        }
        else
        {
            UIControlManager.instance.ReleaseBackButtonActive();
            OnCompletedEvent?.Invoke();
        }

        Owner.Destroy();
    }
}
