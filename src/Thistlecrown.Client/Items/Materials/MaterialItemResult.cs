using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>How many materials of the next rank a rank-up made.</summary>
public sealed class MaterialItemResult : UIWindowPopup
{
    public static readonly PanelDeclaration<MaterialItemResult> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(MaterialItemResult));

    public TextLabel _TitleLbl;
    public SceneObject _OkBtn;
    public TextLabel _Count;
    public TextLabel _Notice;
    public TextLabel _Oklbl;
    public PictureSprite _uiMaterialtimg;
    public AtlasSprite _uiMaterialRankimg;

    // What the closed result was last written with ahead of its answer, and its labels whose characters are still to be drawn.
    private (DATA_ITEM_NEW Made, int Count)? writtenAhead;
    private Queue<TextLabel>? lettersAhead;

    public override void OpenUI()
    {
        base.OpenUI();
        WriteCaptions();
        PointerEvents.Of(_OkBtn).Click = OnClickBack;
        writtenAhead = null;
    }

    public void Init(DATA_ITEM_NEW itemData, int count)
    {
        _uiMaterialtimg.Sprite = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.TEXTURE_ICON_ITEMICON, itemData.m_szIconName).Sprite;
        _uiMaterialRankimg.UseSprite(MaterialItemWindow.GradeFrameOf(itemData));
        _Count.Text = $"×{count}";
    }

    /// <summary>Whether the closed result has had the characters of all its labels drawn ahead of its answer.</summary>
    public bool HasLettersAhead => lettersAhead is { Count: 0 };

    /// <summary>
    /// Writes the closed result as the answer to a rank-up will fill it, and draws the characters of its labels a few dozen a frame where
    /// they will show, so that the answer's frame only opens it.
    /// </summary>
    public void DrawLettersAhead(DATA_ITEM_NEW made, int count, int most)
    {
        if (IsOpen) return;

        if (lettersAhead == null || writtenAhead != (made, count))
        {
            writtenAhead = (made, count);
            WriteCaptions();
            Init(made, count);
            lettersAhead = new([_TitleLbl, _Count, _Notice, _Oklbl]);
            return;
        }

        for (var drawn = 0; drawn < most && lettersAhead.TryDequeue(out var label);) drawn += label.PrepareLetters();
    }

    private void WriteCaptions()
    {
        _TitleLbl.Text = GetData(GeneralText.GradeUp);
        _Notice.Text = GetData(GeneralText.NewMaterialsInBag);
        _Oklbl.Text = GetData(GeneralText.OK);
    }
}
