using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The banner that opens a battle. It stays until the first round begins.</summary>
public sealed class BattleStartUI : UIWindow
{
    public TextLabel uiBattleLabel;
    public TextLabel uiStartLabel;

    public override void OpenUI()
    {
        base.OpenUI();
        if (Owner.TryGet<TweenController>(out var tweens)) tweens.StartStepTween();
    }

    protected override void OnCreated()
    {
        uiBattleLabel.Text = GetData(GeneralText.Battle);
        uiStartLabel.Text = GetData(GeneralText.Start);
    }
}
