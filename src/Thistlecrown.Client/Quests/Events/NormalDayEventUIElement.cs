/*
 * Fills one cell of an attendance board and, on the day being awarded, plays its stamp. OpenUI
 * clears the marks of both variants, sets the texts and icon, then turns on the marks at the
 * variant's place in four parallel lists. The stamp follows in a delayed InvokeOpenShowIcon, which
 * finds its variant again through directingIndex.
 */
namespace Thistlecrown.Client;

/// <summary>One day of an attendance board: its reward, a tick once attended, and a stamp on the day that today counts as.</summary>
public sealed class NormalDayEventUIElement : Component
{
    public static readonly PanelDeclaration<NormalDayEventUIElement> Panel =
        new(BUNDLELIST.PREFABS_UI_EVENTUI, nameof(NormalDayEventUIElement));

    private const float ShowDelay = 0.01f;

    public TextLabel uiTitle;
    public TextLabel uiBottom;
    public SceneObject uiIconBg;
    public PictureSprite uiIcon;

    // By variant: 0 for the monthly board, 1 for the daily-purchase and special boards.
    public List<SceneObject> uiCheckParentGos = [];
    public List<SceneObject> uiCheck = [];
    public List<SceneObject> uiDirectingCheck = [];
    public List<SceneObject> uiItemBg = [];

    [RunTime] public float uiSoundPlayStartTime = 0.6f;
    [RunTime] public int directingIndex;

    /// <summary>
    /// Looks at the variant that the last OpenUI chose, or at entry 0 before any.
    /// </summary>
    public bool IsStamped => uiDirectingCheck[directingIndex].Active;

    public void OpenUI(int day, DATA_EVENT_ATTENDENCE row, bool IsDirecting, bool IsPassDay, int variant)
    {
        // All variants go off first, since the lines below only touch the entries at variant and
        // would leave another variant's marks showing.
        foreach (var mark in uiCheckParentGos.Concat(uiCheck).Concat(uiDirectingCheck).Concat(uiItemBg)) mark.Active = false;

        uiIcon.Texture = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.TEXTURE_ICON_ITEMICON, row.sMonthlyRewardIcon).Texture;
        uiTitle.Text = day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        uiBottom.Text = StringTableManager.GetData(row.iMonthlyRewardString);

        directingIndex = variant;
        // A passed day gets frame and tick at once; the awarded day, when not also passed, gets
        // only the frame here and its stamp after ShowDelay.
        uiCheckParentGos[variant].Active = IsPassDay || IsDirecting;
        uiCheck[variant].Active = IsPassDay;
        uiItemBg[variant].Active = true;
        if (IsDirecting) After(ShowDelay, InvokeOpenShowIcon);
    }

    private void InvokeOpenShowIcon()
    {
        // The sound's delay counts from the stamp, so with the defaults it comes about 0.01 + 0.6
        // = 0.61 after OpenUI.
        After(uiSoundPlayStartTime, () => SoundManager.Instance.PlayFX(enSoundFXUI.UI_GET_ITEM));
        var stamp = uiDirectingCheck[directingIndex];
        stamp.Active = true;
        if (stamp.TryGet<TweenController>(out var tweens)) tweens.StartTweenAll();
    }
}
