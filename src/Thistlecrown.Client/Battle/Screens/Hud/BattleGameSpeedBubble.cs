using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A speech bubble that pops up over a button.</summary>
public sealed class BattleGameSpeedBubble : Component
{
    public TextLabel BubbleText;
    public TweenController tweencontroller;

    public void Init(int stringIndex) => BubbleText.Text = GetData(stringIndex);

    public void ShowBubble() => tweencontroller.StartTweenAll();
}
