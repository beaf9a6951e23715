using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The banner that opens a battle. It stays until the first round begins.</summary>
public sealed class BattleStartUI : UIWindow
{
    private const int BattleText = 2733;
    private const int StartText = 2734;

    public TextLabel uiBattleLabel;
    public TextLabel uiStartLabel;

    public override void OpenUI()
    {
        base.OpenUI();
        if (Owner.TryGet<TweenController>(out var tweens)) tweens.StartStepTween();
    }

    protected override void OnCreated()
    {
        uiBattleLabel.Text = GetData(BattleText);
        uiStartLabel.Text = GetData(StartText);
    }
}
