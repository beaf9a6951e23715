/*
 * Shows the tutorial's text box or its pointer, one at a time, and passes clicks on them to the
 * handlers given to Init. ShowUI hides both, then shows the one asked for; its delayed form does
 * the same later through After. _IsOpen, set by ShowUI and cleared by OffUI, decides whether the
 * Back key may stand in for a tap on the text.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The hint box and the pointer of the tutorial battle. The tutorial decides what they show.</summary>
public sealed class BattleTutorialUI : Component
{
    public SceneObject m_pTextObject;
    public SceneObject m_pPointer;
    public TextLabel m_pTextUILabel;
    public TextLabel m_pTouchLabel;

    /// <summary>The radius of the pointer's ring, around the middle of its button.</summary>
    private const float RingRadius = 48;

    private bool _IsOpen;

    public void Init(Action<SceneObject>? onTextClick, Action<SceneObject>? onPointerClick)
    {
        m_pTouchLabel.Text = GetData(GeneralText.ClickToContinue);
        m_pTextObject.Active = m_pPointer.Active = false;
        m_pTextUILabel.Text = "";
        if (onTextClick != null) PointerEvents.Of(m_pTextObject).Click = onTextClick;
        if (onPointerClick != null) PointerEvents.Of(m_pPointer).Click = onPointerClick;
        else LetTouchesPassPointer();
        Owner.Active = true;
    }

    public void ShowUI(enBattleTutorialUI uiType, string message, SceneObject? parentTrans)
    {
        _IsOpen = true;
        m_pTextObject.Active = m_pPointer.Active = false;
        if (uiType == enBattleTutorialUI.Text)
        {
            m_pTextObject.Active = true;
            // A slash in the message stands for a line break: "Tap here/to attack" shows on two
            // lines.
            m_pTextUILabel.Text = message.Replace('/', '\n');
        }
        else if (uiType == enBattleTutorialUI.Pointer)
        {
            // Without a target the pointer keeps its last position and FitHand leaves the hand
            // alone.
            if (parentTrans != null) m_pPointer.Position = parentTrans.Position;
            m_pPointer.LocalScale = Vector3.One;
            m_pPointer.Active = true;
            FitHand(parentTrans);
        }
    }

    public void ShowUI(enBattleTutorialUI uiType, string message, SceneObject? parentTrans, float delay) =>
        After(delay, () => ShowUI(uiType, message, parentTrans));

    public void OffUI(enBattleTutorialUI uiType)
    {
        _IsOpen = false;
        if (uiType == enBattleTutorialUI.Text) m_pTextObject.Active = false;
        else if (uiType == enBattleTutorialUI.Pointer) m_pPointer.Active = false;
    }

    protected override void OnFrame()
    {
        if (_IsOpen && m_pTextObject.Active && Input.BackPressed) PointerEvents.Of(m_pTextObject).Click?.Invoke(Owner);
    }

    // The ring's corners, at which the hand may point, lie on its circle.
    private void FitHand(SceneObject? button)
    {
        var hand = m_pPointer.Child(TutorialUIManager.PointerHand);
        if (hand == null || button == null) return;

        // Half the side of the square inscribed in the ring: 48 × √0.5 ≈ 33.9 each way, so that a
        // corner lies 48 from the middle.
        var half = new Vector2(RingRadius * MathF.Sqrt(0.5f));
        LessonHand.Fit(hand, m_pPointer, Rect.Between(-half, half), button, Owner);
    }

    /// <summary>
    /// With no click handler the pointer would still catch touches meant for the button beneath, so
    /// its own button and hit box are turned off.
    /// </summary>
    private void LetTouchesPassPointer()
    {
        if (m_pPointer.TryGet<PushButton>(out var button)) button.Enabled = false;
        if (m_pPointer.TryGet<HitBox>(out var box)) box.Enabled = false;
    }
}
