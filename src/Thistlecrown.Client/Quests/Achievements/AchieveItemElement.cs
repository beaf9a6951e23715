using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One quest or achievement: its emblem, title, progress, reward and claim button. The quest window and the achievement list share it.</summary>
public sealed class AchieveItemElement : Component
{
    private const string CountFormat = "{0} / {1}";

    public PictureSprite _emblemSprite;
    public TextLabel _titleLabel;
    public AtlasSprite _gaugeSprite;
    public TextLabel _descLabel;
    public TextLabel _valueLabel;
    public TextLabel _rewardLabel;
    public PictureSprite _rewardSprite;

    public SceneObject _receiveButton;
    public TextLabel _receiveButtonLabel;
    public SceneObject _receiveDisableButton;
    public TextLabel _receiveDisableButtonLabel;
    public SceneObject _completeObj;
    public TextLabel _completeLabel;

    public SceneObject ReceiveButton => _receiveButton;

    /// <summary>Shows what a row of the quest and achievement table says, with the account's progress.</summary>
    public void SetMission(DATA_ACV_MAIN row, long current, long purpose)
    {
        _emblemSprite.Sprite = ResourceBundle.intance.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_ICON_ACHIEVEMENT, row.ListIcon);
        _titleLabel.Text = GetData(row.iMissionTitle);
        SetGauge(purpose == 0 ? 0 : (float)current / purpose);
        _descLabel.Text = Describe(row, purpose);
        SetCount(current, purpose);
        _rewardSprite.Sprite = ResourceBundle.intance.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_ICON_ITEMICON, row.sRewardIcon);
        _rewardLabel.Text = GameRule.RewradLabel(row.enRewardID, row.iRewardDesc);
    }

    /// <summary>The mission's text, with its parameter when it has one and then its target.</summary>
    public static string Describe(DATA_ACV_MAIN row, long purpose) => row.iAcv_SmallClass != 0
        ? string.Format(GetData(row.iMissionDesc), row.iAcv_SmallClass, purpose)
        : string.Format(GetData(row.iMissionDesc), purpose);

    public void SetCount(long current, long purpose) => _valueLabel.Text = string.Format(CountFormat, current, purpose);

    public void SetGauge(float fill) => _gaugeSprite.Fill = Math.Clamp(fill, 0, 1);

    /// <summary>Shows the claim button, or its grey form.</summary>
    public void SetReceivable(bool isReceivable)
    {
        _receiveButton.Active = isReceivable;
        _receiveDisableButton.Active = !isReceivable;
    }

    public void SetComplete(bool isComplete) => _completeObj.Active = isComplete;

    protected override void OnCreated()
    {
        _receiveButtonLabel.Text = _receiveDisableButtonLabel.Text = GetData(GeneralText.Claim);
        _completeLabel.Text = GetData(GeneralText.Done);
    }
}
