/*
 * Chooses its look once, on opening, from the stage: either a picture and tip drawn by weight from
 * the loading table, or a sequence of pictures without a tip. The loader then reports progress
 * through SetGaugeValue, which moves the bar and label and, in the sequence, turns the pictures.
 * IsEspecialMode must be set before the layout and the picture are chosen, as both depend on it.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Covers the battle while it loads, with a picture, a tip and a bar. The story's two great battles show a sequence.</summary>
public sealed class BattleLoadingUI : UIWindow
{
    public PictureSprite uibackroundSprite;
    public SpriteWidget uiLoaingBarSprite;
    public TextLabel uiPercentageLabel;
    public TextLabel uiTipLabel;

    /// <summary>The places of the bar and of its label under a tip.</summary>
    public Vector3[] uiDefalutPosition = [];

    /// <summary>The places of the bar and of its label under the sequence.</summary>
    public Vector3[] uiBossPosition = [];

    /// <summary>The pictures of the sequence.</summary>
    public string[] m_ImageData = [];

    private int ImageIndex;
    private bool IsEspecialMode;
    /// <summary>
    /// Set by the first report, so that OnFirstFrame does not put the bar back to 0 when loading
    /// has already begun.
    /// </summary>
    private bool hasProgress;

    public void OpenUI(_enMapStage stageType)
    {
        if (IsOpen) return;

        IsEspecialMode = stageType is _enMapStage.TUTORIAL_STAGE_01 or _enMapStage.STAGE_1809;
        SetLoadingPrefab();
        SetLoadingTextImage();
        OpenUI();
    }

    public void SetGaugeValue(int processingValue)
    {
        hasProgress = true;
        if (IsEspecialMode && IsNextImage(processingValue)) ShowNextImage();
        // The bar is clamped but the label is not: 120 gives a full bar and the text 120%.
        uiLoaingBarSprite.Fill = Maths.ClampToUnit(processingValue / 100f);
        uiPercentageLabel.Text = $"{GetData(GeneralText.Loading)}{processingValue}%";
    }

    /// <summary>
    /// Opening has shown the first picture, so a report of 10 brings the second and 40 the third.
    /// Above 45 each report brings another, until the pictures run out.
    /// </summary>
    public static bool IsNextImage(int processingValue) => processingValue is 10 or 40 or > 45;

    /// <summary>
    /// Picks an index in proportion to its weight. With weights 1 and 3 and a dice value of 0.5 the
    /// roll is 2: that is not below 1, so 1 is taken off, and the remaining 1 is below 3, which
    /// gives index 1.
    /// </summary>
    public static int ChooseRandomImageIndex(int[] probs)
    {
        var roll = probs.Sum() * Dice.Value;
        foreach (var (index, weight) in probs.Index())
        {
            if (roll < weight) return index;

            roll -= weight;
        }

        // Reached when the roll is not below the total, as when the weights are all 0. An empty
        // array would give -1, so the caller checks for rows first.
        return probs.Length - 1;
    }

    protected override void OnCreated() => SoundManager.Instance.StopBGM();

    protected override void OnFirstFrame()
    {
        if (!hasProgress) SetGaugeValue(0);
    }

    protected override void OnDestroyed() => UIBattleWindowManager.instance.DestroyWindow(EnumBattleUI.BattleLoadingUI);

    private static string LanguageSuffix() => UserInfo.Instance.enLanguageType switch
    {
        enLanguage.ENGLISH => GameRule.englishImageName,
        enLanguage.CHINESE => GameRule.chineseImageName,
        _ => "",
    };

    private void SetLoadingPrefab()
    {
        var places = IsEspecialMode ? uiBossPosition : uiDefalutPosition;
        uiLoaingBarSprite.Owner.Active = uiPercentageLabel.Owner.Active = true;
        uiTipLabel.Owner.Active = !IsEspecialMode;
        uiLoaingBarSprite.Owner.LocalPosition = places[0];
        uiPercentageLabel.Owner.LocalPosition = places[1];
    }

    private void SetLoadingTextImage()
    {
        if (IsEspecialMode)
        {
            ShowNextImage();
            return;
        }

        var type = GameSceneManager.Instance.InGameData.InGameType;
        // The tower borrows the adventure's loading rows.
        if (type == _enContentsType.InfinityTowerStage) type = _enContentsType.AdventureStage;
        CDATA_LOADING.LoadIfEmpty();
        if (CDATA_LOADING.Get(type) is not { Count: > 0 } rows) return;

        // The weights are read in the same order as ElementAt counts, so the index fits the row.
        var chosen = rows.Values.ElementAt(ChooseRandomImageIndex([.. rows.Values.Select(row => row.iImgChance)]));
        ShowImage(chosen.sImage + LanguageSuffix());
        uiTipLabel.Text = GetData(chosen.iStringID);
    }

    private void ShowNextImage()
    {
        // Past the end the last picture stays.
        if (ImageIndex < m_ImageData.Length) ShowImage(m_ImageData[ImageIndex++]);
    }

    private void ShowImage(string name) =>
        uibackroundSprite.Sprite = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.UI_LOADING, name).Sprite;
}
