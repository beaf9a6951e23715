using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Chooses how many batches of a material to rank up, plays a short effect and sends the request.</summary>
public sealed class MaterialItemRankUp : UIWindowPopup
{
    public static readonly PanelDeclaration<MaterialItemRankUp> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(MaterialItemRankUp));

    private const float EffectSeconds = 0.8f;

    public SceneObject _uiCloseButton;
    public TextLabel _uiNotice;
    public TextLabel _uiTitle;
    public TextLabel _uiRankupBtnlbl;
    public SceneObject _uiPlusButton;
    public SceneObject _uiMinusButton;
    public SceneObject _uiRankupStartButton;
    public TextLabel _uiNeedGold;
    public TextLabel _uiHavematerialTag;
    public TextLabel _uiHavematerialNum;
    public TextLabel _uiRankupResultNumTag;
    public TextLabel _uiRankupResultNum;
    public PictureSprite _uiMaterialtimg;
    public AtlasSprite _uiMaterialRankimg;
    public PictureSprite _uiResultimg;
    public AtlasSprite _uiResultRankimg;
    public SceneObject m_Effect;

    /// <summary>The frames of the effect after which its result begins to be drawn ahead, so that the frames that start it stay short.
    /// </summary>
    private const int ResultAheadAfterFrames = 2;

    private DATA_ITEM_NEW? _itemData;
    private DATA_ITEM_MATERIAL_GENERATION? _data;
    private DelegateServerRecv<_stMaterialItemGenerationAck>? OnMaterialItemGeneration;
    private MaterialItemResult? result;
    private int confirmedFrame;

    public int MaxResultRankupMatNum { get; private set; }

    public int NowResultRankupMatNum { get; private set; }

    public int HaveMatNum { get; private set; }

    public int RemainMatNum { get; private set; }

    public bool m_bIsConfirm { get; private set; }

    private int Gold => _data != null ? _data.m_iGold * NowResultRankupMatNum : 0;

    /// <param name="recvEvt">Takes the answer.</param>
    /// <param name="resultAhead">The closed result that the answer opens, which is written and drawn ahead while the effect plays.</param>
    public void Init(DelegateServerRecv<_stMaterialItemGenerationAck> recvEvt, MaterialItemResult? resultAhead = null)
    {
        OnMaterialItemGeneration = recvEvt;
        result = resultAhead;
        _uiTitle.Text = GetData(GeneralText.RankUpTitle);
        _uiHavematerialTag.Text = GetData(GeneralText.LeftOver);
        _uiRankupResultNumTag.Text = GetData(GeneralText.Made);
        _uiRankupBtnlbl.Text = GetData(GeneralText.RankUpButton);
        m_Effect.Active = false;
    }

    public void SetData(DATA_ITEM_NEW? itemData)
    {
        if (itemData == null) return;

        _itemData = itemData;
        CDATA_ITEM_MATERIAL_GENERATION.LoadIfEmpty();
        _data = CDATA_ITEM_MATERIAL_GENERATION.Get(itemData.m_enIndex);
        if (_data is not { } step) return;

        var have = UserInfo.Instance.InventoryInfo.GetMaterialCount(itemData.m_iItemTID);
        MaxResultRankupMatNum = step.iCount == 0 ? 0 : have / step.iCount;
        NowResultRankupMatNum = 0;
        HaveMatNum = RemainMatNum = have;
        ShowPicture(_uiMaterialtimg, _uiMaterialRankimg, itemData);
        if (CDATA_ITEM_NEW.Get(step.m_enNext) is { } next) ShowPicture(_uiResultimg, _uiResultRankimg, next);
        ShowCounts(have);
        _uiNotice.Text = string.Format(GetData(GeneralText.RankUpRecipe), itemData.m_iGrade, step.iCount, itemData.m_iGrade + 1);
    }

    public void OnPlus(SceneObject? go)
    {
        if (m_bIsConfirm) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (_itemData == null || _data == null || NowResultRankupMatNum >= MaxResultRankupMatNum) return;

        NowResultRankupMatNum++;
        RemainMatNum -= _data.iCount;
        ShowCounts(UserInfo.Instance.InventoryInfo.GetMaterialCount(_itemData.m_iItemTID) - _data.iCount * NowResultRankupMatNum);
    }

    public void OnMinus(SceneObject? go)
    {
        if (m_bIsConfirm) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (_itemData == null || _data == null || NowResultRankupMatNum < 1) return;

        NowResultRankupMatNum--;
        RemainMatNum += _data.iCount;
        ShowCounts(RemainMatNum);
    }

    public void OnSendStartGen(SceneObject? go)
    {
        if (_itemData == null || m_bIsConfirm || NowResultRankupMatNum <= 0) return;
        if (EditPrompts.RefuseIf(UserInfo.Instance.Gold < (ulong)Math.Max(0L, Gold), GeneralText.Notice, GeneralText.NotEnoughGold)) return;

        m_bIsConfirm = m_bAction = true;
        confirmedFrame = Clock.Frame;
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        Run(IeOnSendStartGen(1));
    }

    public override void OnClickBack(SceneObject? source)
    {
        if (!m_bIsConfirm) base.OnClickBack(source);
    }

    protected override void OnActivated()
    {
        PointerEvents.Of(_uiCloseButton).Click = OnClickBack;
        PointerEvents.Of(_uiPlusButton).Click = OnPlus;
        PointerEvents.Of(_uiMinusButton).Click = OnMinus;
        PointerEvents.Of(_uiRankupStartButton).Click = OnSendStartGen;
    }

    protected override void OnFrame()
    {
        if (!m_bIsConfirm || result == null || Clock.Frame - confirmedFrame <= ResultAheadAfterFrames || _data == null) return;

        if (CDATA_ITEM_NEW.Get(_data.m_enNext) is { } next) result.DrawLettersAhead(next, NowResultRankupMatNum, LettersAhead.MostPerFrame);
    }

    private IEnumerator<Wait> IeOnSendStartGen(int iCount)
    {
        for (; iCount > 0; iCount--)
        {
            m_Effect.Active = true;
            SoundManager.Instance.PlayFX(enSoundFXUI.UI_GENERATION_ITEMCOMPOSE);
            var ends = Clock.Now + EffectSeconds;

            // The effect's last frame is the one whose next beat reaches its end: once that frame is drawn, the effect ends and the
            // request goes, so that an answer that comes within the beat opens the result on the next frame, the first without the
            // effect. A frame that comes late, at or past the end, ends it before it is drawn. A game closed before the last frame
            // ends with it, and spends nothing, as it did when the request went on the frame after.
            var beat = Clock.Scale / Clock.FramesPerSecond;
            yield return Wait.Seconds(EffectSeconds - 1.5f * beat);
            if (ends - Clock.Now > beat / 2)
            {
                yield return Wait.EndOfFrame;
                if (App.IsQuitting) yield break;
            }

            m_Effect.Active = false;
        }

        m_bIsConfirm = m_bAction = false;
        var request = new _stMaterialItemGenerationReq
        {
            kMakeItemLot = (ushort)NowResultRankupMatNum,
            kMaterialItemKey = UserInfo.Instance.InventoryInfo.GetMaterialUnique(_itemData!.m_iItemTID),
        };
        var net = CNetManager.Instance;
        net.ItemStub.OnMaterialItemGeneration = OnMaterialItemGeneration;
        net.SendPacket(net.ItemProxy.MaterialGeneration, request, typeof(_stMaterialItemGenerationAck));
        OnClickBack(Owner);
    }

    private void ShowCounts(int owned)
    {
        _uiHavematerialNum.Text = $"{owned}";
        _uiRankupResultNum.Text = $"{NowResultRankupMatNum}";
        _uiNeedGold.Text = UtilFunc.CurrencyFormat(Gold);
    }

    private static void ShowPicture(PictureSprite picture, AtlasSprite frame, DATA_ITEM_NEW row)
    {
        picture.Sprite = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.TEXTURE_ICON_ITEMICON, row.m_szIconName).Sprite;
        frame.UseSprite(MaterialItemWindow.GradeFrameOf(row));
    }
}
