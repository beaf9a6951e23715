/*
 * Fills the widgets of one mission row from plain values. SetMission is the main path: it sends a
 * table row and two counts through the small setters. As each setter can also be called alone, a
 * caller may correct one value afterwards, as the achievement list does with the count of a
 * finished row. SetMission leaves the claim buttons and the done mark alone, so the caller must
 * set them from the achievement's state, or a reused row keeps its old ones.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One quest or achievement: its emblem, title, progress, reward and claim button. The quest window and the achievement list share
/// it.</summary>
public sealed class AchieveItemElement : Component
{
    public static readonly PanelDeclaration<AchieveItemElement> Panel = new(BUNDLELIST.PREFABS_UI_ACHIEVEMENT, "AchieveItem");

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

    public TextLabel ReceiptButtonLbl => _receiveButtonLabel;

    public TextLabel ReceiptDisableButtonLbl => _receiveDisableButtonLabel;

    public TextLabel CompleteLbl => _completeLabel;

    /// <summary>Shows what a row of the quest and achievement table says, with the account's progress.</summary>
    public void SetMission(DATA_ACV_MAIN row, long current, long purpose)
    {
        SetCategoryEmblem(row.ListIcon);
        SetCategoryName(GetData(row.iMissionTitle));
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole-number division would give
        // 0. A target of 0 shows an empty gauge instead of dividing by zero.
        SetCompleteGage(purpose == 0 ? 0 : (float)current / purpose);
        // The table text's placeholders depend on the row's small class. With class 5 and target
        // 10, {0} is 5 and {1} is 10; with class 0, {0} is the target.
        SetCompleteDes(Describe(row, purpose));
        SetCount(current, purpose);
        SetRewardSpr(row.sRewardIcon);
        SetRewardName(GameRule.RewradLabel(row.enRewardID, row.iRewardDesc));
    }

    public void SetCategoryEmblem(string strAchieveSpr) =>
        _emblemSprite.Sprite = ResourceBundle.intance.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_ICON_ACHIEVEMENT, strAchieveSpr);

    public void SetCategoryName(string strCategoryName) => _titleLabel.Text = strCategoryName;

    public void SetCompleteDes(string strCompleteDes) => _descLabel.Text = strCompleteDes;

    public void SetCompleteValue(string strCompleteValue) => _valueLabel.Text = strCompleteValue;

    public void SetRewardName(string strRewardName) => _rewardLabel.Text = strRewardName;

    /// <summary>
    /// The name is looked up among the item icons, not in the achievement bundle that
    /// SetCategoryEmblem uses.
    /// </summary>
    public void SetRewardSpr(string strAchieveSpr) =>
        _rewardSprite.Sprite = ResourceBundle.intance.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_ICON_ITEMICON, strAchieveSpr);

    public void OpenUI() => Owner.Active = true;

    /// <summary>The mission's text, with its parameter when it has one and then its target.</summary>
    public static string Describe(DATA_ACV_MAIN row, long purpose) => row.iAcv_SmallClass != 0
        ? string.Format(GetData(row.iMissionDesc), row.iAcv_SmallClass, purpose)
        : string.Format(GetData(row.iMissionDesc), purpose);

    public void SetCount(long current, long purpose) => SetCompleteValue(string.Format(CountFormat, current, purpose));

    /// <summary>
    /// Progress may pass the target: 12 of 10 comes in as 1.2 and shows a full gauge, while the
    /// count label still reads "12 / 10".
    /// </summary>
    public void SetCompleteGage(float fCompleteGage) => _gaugeSprite.Fill = Math.Clamp(fCompleteGage, 0, 1);

    /// <summary>Shows the claim button, or its grey form.</summary>
    public void ActiveReceiptButton(bool isActive)
    {
        _receiveButton.Active = isActive;
        _receiveDisableButton.Active = !isActive;
    }

    /// <summary>
    /// Independent of the claim buttons: the achievement list shows a completed row with both this
    /// mark and the grey button.
    /// </summary>
    public void ActiveCompleteObj(bool isActive) => _completeObj.Active = isActive;

    public void SetString()
    {
        _receiveButtonLabel.Text = _receiveDisableButtonLabel.Text = GetData(GeneralText.Claim);
        _completeLabel.Text = GetData(GeneralText.Done);
    }

    protected override void OnCreated() => SetString();
}
