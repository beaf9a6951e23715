/*
 * Draws one day's reward with either a tick, for a day that has passed, or a delayed stamp, for
 * the current one. OpenUI sets everything except the stamp, which InvokeOpenShowIcon adds after
 * ShowDelay if IsDirectingICon still holds.
 */
namespace Thistlecrown.Client;

/// <summary>One day of the welcome board.</summary>
public sealed class SpecialDayEventUIElement : Component
{
    public static readonly PanelDeclaration<SpecialDayEventUIElement> Panel =
        new(BUNDLELIST.PREFABS_UI_EVENTUI, nameof(SpecialDayEventUIElement));

    private const float ShowDelay = 0.01f;

    public TextLabel uiTitle;
    public TextLabel uiBottom;
    public SceneObject uiIconBg;
    public PictureSprite uiIcon;
    public SceneObject uiCheck;
    public SceneObject uiDirectingCheck;

    [RunTime] public float uiSoundPlayStartTime = 0.6f;
    [RunTime] public bool IsDirectingICon;

    public void OpenUI(int day, DATA_EVENT_ATTENDENCE row, bool IsDirecting, bool IsEnd)
    {
        uiCheck.Active = uiDirectingCheck.Active = false;
        uiIcon.Texture = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.TEXTURE_ICON_ITEMICON, row.sMonthlyRewardIcon).Texture;
        uiTitle.Text = string.Format(StringTableManager.GetData(GeneralText.DayNumber), day);
        uiBottom.Text = StringTableManager.GetData(row.iMonthlyRewardString);
        uiCheck.Active = IsEnd;
        // Kept in a field because the delayed call reads it: if OpenUI runs again for another day
        // before the delay is over, the pending stamp is dropped.
        IsDirectingICon = IsDirecting;
        if (IsDirecting) After(ShowDelay, InvokeOpenShowIcon);
    }

    private void InvokeOpenShowIcon()
    {
        if (!IsDirectingICon) return;

        // Counted from the stamp and not from OpenUI, so the default 0.6 puts the sound at about
        // 0.61 after opening.
        After(uiSoundPlayStartTime, () => SoundManager.Instance.PlayFX(enSoundFXUI.UI_GET_ITEM));
        uiDirectingCheck.Active = true;
        if (uiDirectingCheck.TryGet<TweenController>(out var tweens)) tweens.StartTweenAll();
    }
}
