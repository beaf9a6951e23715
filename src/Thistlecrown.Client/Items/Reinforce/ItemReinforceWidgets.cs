/*
 * Draws one preview value, counted in upgrade levels, as three bars and three option rows. Each
 * widget is given its opening level by Init, which has to run before values are fed in. A bar
 * turns the value into its own share and glides there, either frame by frame or as a step of the
 * success animation. A row looks up the item's option with the same number as its level and
 * colours it by whether the preview has got that far.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The upgrade levels at which an item's options numbered 3, 6 and 9 open.</summary>
public enum enItemEnchanOptionAddGrade
{
    /// <summary>
    /// The numbers themselves are used: a bar takes its upper end from them, and a row compares
    /// them with both m_OptionNo and the upgrade level.
    /// </summary>
    ITEM_ENCHANT_OPTION_OPEN_LEVEL_1 = 3,
    ITEM_ENCHANT_OPTION_OPEN_LEVEL_2 = 6,
    ITEM_ENCHANT_OPTION_OPEN_LEVEL_3 = 9,
}

/// <summary>One of the three bars of the reinforcement panel; each covers the three levels below its option's.</summary>
public sealed class ItemProgressBar : Component
{
    private const int LevelsPerBar = 3;
    private const float Glide = 5;
    private const float Empty = 0.01f;
    private const float Full = 0.99f;

    public ProgressBar _UiProgressBar;
    public AtlasSprite _ProgressBarSprite;
    public TweenController _ProgressBarTween;
    public enItemEnchanOptionAddGrade _OptionLevel = enItemEnchanOptionAddGrade.ITEM_ENCHANT_OPTION_OPEN_LEVEL_1;

    public ProgressBar UiProgressBar => _UiProgressBar;

    /// <summary>
    /// The bar for level 6 starts at 3, so a value of 4.5 gives (4.5 - 3) / 3 = 0.5. Values below
    /// the start give 0; there is no upper limit here, so 7.5 gives 1.5.
    /// </summary>
    public static float ReCalculateValue(enItemEnchanOptionAddGrade level, float value) =>
        Math.Max(0, value - ((int)level - LevelsPerBar)) / LevelsPerBar;

    public void Init(enItemEnchanOptionAddGrade level)
    {
        _OptionLevel = level;
        (_UiProgressBar.Owner.Active, _ProgressBarSprite.Owner.Active) = (true, true);
        _ProgressBarTween.Owner.Active = false;
        _UiProgressBar.Value = 0;
    }

    public void SetProgressBarValue(float value, bool IsAction)
    {
        var target = ReCalculateValue(_OptionLevel, value);
        // The glide covers a share of the remaining gap, so a frame of 0.02 seconds closes a tenth
        // of it. Without IsAction the bar jumps.
        var next = IsAction ? Lerp(_UiProgressBar.Value, target, Clock.Delta * Glide) : target;
        _UiProgressBar.Value = next <= 0 ? 0 : next;
    }

    /// <summary>A step of the success animation; a full bar glows and rings on every step.</summary>
    public void ActionProgressBar(float value)
    {
        var next = Lerp(_UiProgressBar.Value, ReCalculateValue(_OptionLevel, value), Clock.Delta * Glide);
        // Values under 0.01 are set to 0, and anything above 0.99 counts as full, because a glide
        // nears its target without landing on it exactly.
        _UiProgressBar.Value = Math.Abs(next) < Empty ? 0 : next;
        if (_UiProgressBar.Value <= Full) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.ITEM_REINFORCE_1);
        StartTweenAll();
    }

    public void StartTweenAll()
    {
        _ProgressBarTween.Owner.Active = true;
        _ProgressBarTween.StartTweenAll();
    }

    /// <summary>
    /// The clamp stops a long frame from overshooting: from 0.2 seconds on, Delta * Glide reaches 1
    /// and the bar lands on its target.
    /// </summary>
    private static float Lerp(float from, float to, float share) => from + (to - from) * Math.Clamp(share, 0, 1);
}

/// <summary>One of the three option rows of the reinforcement panel, lit once the preview reaches its level.</summary>
public sealed class ItemOption : Component
{
    public SceneObject _OptionParent;
    public TextLabel _NoOptionLabel;
    public SceneObject _Option;
    public TextLabel _UpgradeValue;
    public TextLabel _OptionName;
    public TextLabel _OptionValue;
    public SceneObject _CheckBox;
    public AtlasSprite _CheckBackSprite;
    public AtlasSprite _CheckSprite;
    public enItemEnchanOptionAddGrade _OptionLevel = enItemEnchanOptionAddGrade.ITEM_ENCHANT_OPTION_OPEN_LEVEL_1;

    public void Init(enItemEnchanOptionAddGrade level)
    {
        _OptionLevel = level;
        _OptionParent.Active = _CheckBackSprite.Owner.Active = true;
        _NoOptionLabel.Text = GetData(GeneralText.NoOption);
    }

    public void SetItemOption(ItemSlot item, int UpgradeLevel)
    {
        var level = (int)_OptionLevel;
        var option = item.ItemEnchantOptionList.FirstOrDefault(candidate => candidate.m_OptionNo == level);
        _NoOptionLabel.Owner.Active = option == null;
        _Option.Active = _CheckBox.Active = option != null;
        if (option == null) return;

        // The caller cuts the preview to whole levels, so 5.9 arrives as 5 and the +6 option stays
        // grey.
        var isOpen = UpgradeLevel >= level;
        UtilFunc.SetUILabelColor(isOpen ? UtilFunc.ITEM_REINFORCE : UtilFunc.GRAY, _UpgradeValue, $"+{level}");
        UtilFunc.SetUILabelColor(isOpen ? Color.White : UtilFunc.GRAY, _OptionName, UtilFunc.GetItemStatTag(option.m_OptionID));
        var value = UtilFunc.GetItemOptionInfo(option.m_OptionID);
        UtilFunc.SetUILabelColor(isOpen ? UtilFunc.ITEM_OPTION : UtilFunc.GRAY, _OptionValue, value);
        _CheckSprite.Owner.Active = isOpen;
    }
}
