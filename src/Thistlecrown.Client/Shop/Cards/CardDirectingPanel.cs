/*
 * Deals the cards of a shop draw or a mailed item box and waits until they are turned. Open makes
 * and registers a panel, InitCard stores the draw, the expected count and the camera position, and
 * OpenUI starts LayOut, so InitCard has to come before OpenUI. Each card gets two callbacks:
 * OnCardOpenEvent counts it down once turned, and OnCardOpen3DEvent shows its creature large if
 * the 3D result has a model for it. At zero the exit area appears, and OnExit closes the panel,
 * which puts the camera and menus back.
 */
namespace Thistlecrown.Client;

/// <summary>
/// A card draw laid out flat: a face-down card for each creature or item, turned over one by one or all at once, and a rare
/// creature shown full size by the 3D result. The shop lays out this way the draws that the box can't deal.
/// </summary>
public sealed class CardDirectingPanel : UIWindow
{
    public static readonly PanelDeclaration<CardDirectingPanel> Panel = new(BUNDLELIST.PREFABS_UI_CASHSHOP, nameof(CardDirectingPanel));

    public const string NormalCard = "CardGachaNormal";
    public const string RoyalCard = "CardGachaRoyal";

    private const int TitleText = GeneralText.YourCards;
    private const int AllText = GeneralText.OpenAll;
    private const int CloseText = GeneralText.Confirm;
    private const int ExitText = GeneralText.BookClickToContinue;
    private const int LevelText = GeneralText.Lv;
    private const int DoneTitle = GeneralText.AlertTitle;
    private const int DoneText = GeneralText.PurchaseComplete;
    private const float FirstPause = 0.001f;
    private const float DealPause = 0.05f;
    private const float OpenAllPause = 0.2f;
    private const float OpenAllEnd = 1;
    private const float ResultDelay = 1;

    private static readonly Vector3 m_Vec3DCameraPos = new(0, 0, -10.8f);

    public SceneObject sigleParentTrans;
    public SceneObject[] multiParentTrans = [];
    public SceneObject m_ExitObj;
    public SceneObject uiAllCardOpenButton;
    public TextLabel uiAllButtonLabel;
    public TextLabel uiCloseButtonLabel;
    public TextLabel uiTitleLabel;
    public TextLabel m_uiLblExitLabel;
    public SceneObject m_ExitArea;

    private readonly List<CardItemInShop> CardItems = [];
    private CardResult3DElement? CardResult3D;
    private _stShopBuyAck? shopData;
    private CCreatureDetail? m_vItemBoxAddCreateCreature;
    private CItem? m_vItemBoxAddCreateItem;
    /// <summary>
    /// Holds the OnEventTryOpenCard of each card dealt, for OpenAll to call one by one; null before
    /// the first card and after OpenAll has gone through them.
    /// </summary>
    private DelegateBoolOnceEventDone? OnAllOpenEvent;
    private CardOpenType m_CardOpenType = CardOpenType.Max;
    /// <summary>
    /// Where the 3D camera stood before OpenUI moved it; CloseUI puts it back there.
    /// </summary>
    private Vector3 m_Vec3DCameraPosOrigin;
    private int cardTotalCount;
    /// <summary>
    /// False while the cards are being dealt, which keeps the open-all button without effect until
    /// the last one lies.
    /// </summary>
    private bool IsCardDrop;

    private static UIControlManager Manager => UIControlManager.instance;

    /// <summary>The cards that are still to be counted as turned.</summary>
    public int CardTotalCount => cardTotalCount;

    public IReadOnlyList<CardItemInShop> Cards => CardItems;

    public CardResult3DElement? Result3D => CardResult3D;

    /// <summary>Lays out a draw, on a new panel registered in the card draw's place.</summary>
    public static CardDirectingPanel? Open(_stShopBuyAck answer)
    {
        var panel = Make();
        if (panel == null) return null;

        panel.InitCard(answer);
        panel.OpenUI();
        return panel;
    }

    /// <summary>Lays out what an item box of the mail box held, on a new panel.</summary>
    public static CardDirectingPanel? Open(_stMailReadAck answer)
    {
        var panel = Make();
        if (panel == null) return null;

        panel.InitCard(answer);
        panel.OpenUI();
        return panel;
    }

    public void InitCard(_stShopBuyAck recvData)
    {
        (m_CardOpenType, shopData) = (CardOpenType.Shop, recvData);
        var (items, creatures) = (recvData.vAddItems.Count, recvData.vAddCreatures.Count);
        // A single item or creature needs no open-all button. Ten creatures without items give a
        // count of 10 and show the button; an empty draw leaves the count at 0, which LayOut turns
        // straight into the way out.
        if (items == 1 || creatures == 1) (cardTotalCount, uiAllCardOpenButton.Active) = (1, false);
        else if (items > 0) (cardTotalCount, uiAllCardOpenButton.Active) = (items, true);
        else if (creatures > 0) (cardTotalCount, uiAllCardOpenButton.Active) = (creatures, true);

        // Makes the 3D result if needed and empties it, so it has to run before the draw's
        // creatures are handed over.
        PrepareResult();
        if (CardResult3D != null) CardResult3D.SetCardResult(recvData.vAddCreatures);
        // Has to be read before OpenUI, which moves the camera to the panel's own position.
        m_Vec3DCameraPosOrigin = Manager.Get3DCameraPos();
    }

    public void InitCard(_stMailReadAck stmailreadack)
    {
        (m_CardOpenType, cardTotalCount, uiAllCardOpenButton.Active) = (CardOpenType.Mail, 1, false);
        Manager.UpperMenuActive(false);
        Manager.SetMainMenu_3DObject(false);
        Manager.InActiveWindow(enUIType.SHOP, enUIType.CARDDIRECTINGPANEL);
        // The list pattern takes the last entry and doesn't match an empty or null list, so the
        // field then stays null. If both a creature and an item are found, LayOut deals the
        // creature.
        if (stmailreadack.vItemBoxAddCreateCreature is [.., var creature]) m_vItemBoxAddCreateCreature = creature;
        if (stmailreadack.vItemBoxAddCreateItem is [.., var item]) m_vItemBoxAddCreateItem = item;
        // Only a creature has a 3D result; for an item CardResult3D stays null, and the other
        // methods check for that.
        if (m_vItemBoxAddCreateCreature != null)
        {
            PrepareResult();
            if (CardResult3D != null) CardResult3D.SetCardResult(m_vItemBoxAddCreateCreature);
        }
        m_Vec3DCameraPosOrigin = Manager.Get3DCameraPos();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        IsCardDrop = false;
        // The way out stays hidden until OnCardOpenEvent has counted the last card.
        m_ExitObj.Active = m_uiLblExitLabel.Owner.Active = m_ExitArea.Active = false;
        Manager.ShowLoading(false);
        Manager.UpperMenuActive(false);
        Manager.Set3DCameraPos(m_Vec3DCameraPos);
        Run(LayOut());
    }

    /// <summary>Closing destroys the panel: each draw gets a new one.</summary>
    public override void CloseUI()
    {
        base.CloseUI();
        // Copied before RemoveWindow takes the panel away, since the steps after it still need
        // these values.
        var (result, road, origin) = (CardResult3D, m_CardOpenType, m_Vec3DCameraPosOrigin);
        Manager.RemoveWindow(enUIType.CARDDIRECTINGPANEL);
        Manager.Set3DCameraPos(origin);
        Manager.UpperMenuActive(true);
        // The 3D result was made under the panel's parent, not under the panel, so it doesn't go
        // with the panel and has to be destroyed by itself.
        if (result != null) result.Owner.DestroyNow();
        // A mail draw had put other windows away in InitCard and brings them back here; a shop
        // draw confirms the purchase instead.
        if (road == CardOpenType.Mail) Manager.ActiveWindow();
        else if (road == CardOpenType.Shop) Receiving.ShowMessage(DoneTitle, StringTableManager.GetData(DoneText));
    }

    /// <summary>The back key never leaves the cards.</summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        return false;
    }

    /// <summary>The open-all button shows only while cards are left.</summary>
    public void SetAllCardOpenButton(bool bIsActive) => uiAllCardOpenButton.Active = bIsActive && cardTotalCount >= 1;

    public void CreateCard(SceneObject posTrans, CCreatureDetail? creatureData, CItem? ItemData)
    {
        // A creature or item without a row in its table gets no card. LayOut lowers the count
        // afterwards, so that the panel doesn't wait for it.
        if (MakeFace(creatureData, ItemData) is not var (face, kind, creatureId)) return;

        var template = kind is enCachItemInShop.ROYAL_CREATURE or enCachItemInShop.ROYAL_ITEM ? RoyalCard : NormalCard;
        var made = UIResourceMgr.InstantiateGameObject(
            ResourceBundle.intance.ResourceObject<SceneObject>(BUNDLELIST.PREFABS_UI_CASHSHOP, template), posTrans,
            SetTransformType.Default);
        if (made == null || !made.TryGet<CardItemInShop>(out var card)) return;

        // Only a card that was really made joins the open-all list and CardItems; the two lists
        // and the count that LayOut corrects rest on this.
        OnAllOpenEvent += card.OnEventTryOpenCard;
        card.InitCard(face, kind, cardTotalCount, creatureId, OnCardOpenEvent, OnCardOpen3DEvent);
        CardItems.Add(card);
        card.OpenUI();
    }

    public void OnAllOpenCardEvent(SceneObject? go)
    {
        if (!IsCardDrop) return;

        if (CardResult3D != null) CardResult3D.OnAllCardOpen();
        Run(OpenAll());
    }

    public void OnExit(SceneObject? go)
    {
        // Read before CloseUI, which destroys the panel. Only a shop draw goes on to the tutorial,
        // and only once the panel has gone.
        var road = m_CardOpenType;
        CloseUI();
        if (road == CardOpenType.Shop) GameSceneManager.Instance.TutorialManager.ExcuteUITutorial(_enTutorialLevel.Tutorial_13);
    }

    /// <summary>A card has turned: once all are counted, the way out shows.</summary>
    public void OnCardOpenEvent()
    {
        // Each card calls this once, about two seconds after its tap. LayOut also calls it when
        // nothing is left to turn: 0 becomes -1, is set back to 0, and the way out shows.
        cardTotalCount--;
        if (cardTotalCount > 0) return;

        cardTotalCount = 0;
        uiAllCardOpenButton.Active = false;
        m_uiLblExitLabel.Owner.Active = m_ExitArea.Active = true;
    }

    public void OnCardOpen3DEvent(int kCreatureID)
    {
        if (CardResult3D == null) return;
        // Without a model for this id the card just turns over flat, and neither the button nor
        // the other cards are locked.
        if (CardResult3D.Get3DModel(kCreatureID) is not { } model) return;

        uiAllCardOpenButton.Active = false;
        // No other card can be turned while the large creature is due or on show; OnResultClosed
        // unlocks them.
        SetCardItemSelect(false);
        Run(ShowResult(model));
    }

    public void SetCardItemSelect(bool bIsSelect)
    {
        foreach (var card in CardItems) card.SetSelect(bIsSelect);
    }

    protected override void OnCreated()
    {
        uiTitleLabel.Text = StringTableManager.GetData(TitleText);
        uiAllButtonLabel.Text = StringTableManager.GetData(AllText);
        uiCloseButtonLabel.Text = StringTableManager.GetData(CloseText);
        m_uiLblExitLabel.Text = StringTableManager.GetData(ExitText);
        PointerEvents.Of(uiAllCardOpenButton).Click = OnAllOpenCardEvent;
        PointerEvents.Of(m_ExitArea).Click = OnExit;
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(uiAllCardOpenButton).Click = null;
        PointerEvents.Of(m_ExitArea).Click = null;
    }

    private static CardDirectingPanel? Make()
    {
        var panel = CardDirectingPanel.Panel.Make(Manager.m_pContentTrans);
        // Registered under the same window type that CloseUI removes, so a panel made in another
        // way would not be found there.
        if (panel != null) Manager.AddWindow(enUIType.CARDDIRECTINGPANEL, panel);
        return panel;
    }

    /// <summary>
    /// The 3D result gives no word when it closes but through these callbacks: the cards become selectable again, and the
    /// button comes back while cards are left.
    /// </summary>
    private void PrepareResult()
    {
        // Made on first use and kept hidden. If it can't be made the field stays null, and the
        // draw goes on with flat cards only.
        if (CardResult3D == null)
        {
            CardResult3D = CardResult3DElement.Panel.Make(Owner.Parent);
            if (CardResult3D == null) return;

            CardResult3D.Init(null, null, OnResultClosed, () => Manager.CardResult3DOpen(false), null);
            CardResult3D.CloseUI();
        }
        // Empties what an earlier draw left, also when the result already existed.
        CardResult3D.CardClear();
    }

    private void OnResultClosed()
    {
        Manager.CardResult3DOpen(true);
        // The 3D result may leave the camera elsewhere, so it returns to the position for the flat
        // cards, not to the one kept for CloseUI.
        Manager.Set3DCameraPos(m_Vec3DCameraPos);
        SetCardItemSelect(true);
    }

    /// <summary>
    /// Fills only the half of the face that belongs to the kind and leaves the other texts empty;
    /// CardItemInShop.InitCard reads just its own half. The result is null if there is neither
    /// creature nor item, or no table row for it.
    /// </summary>
    private (DirectingCardInfo Face, enCachItemInShop Kind, int CreatureId)? MakeFace(CCreatureDetail? creature, CItem? item)
    {
        CDATA_FIXED_CONSTANTS.LoadIfEmpty();
        // The grade from which a card is royal. With a value of 4, grade 4 is royal and grade 3
        // common; if the constant is missing, 0 makes every grade from 0 up royal.
        var high = CDATA_FIXED_CONSTANTS.Get(_enConstant.Shop_Summon_High_Grade)?.Value ?? 0;
        if (creature != null)
        {
            if (CDATA_CREATURE_NEWVER.Get(creature.kCreatureID) is not { } row) return null;

            var grade = (int)row.m_enGrade;
            // The grade is put at the end of the sprite names, so grade 3 gives
            // comm_thumbnailStar03 and comm_thumbnailFrame03.
            var face = new DirectingCardInfo(
                row.m_szIcon, string.Format("{0}{1}", "comm_thumbnailStar0", grade),
                string.Format("{0}{1}", StringTableManager.GetData(LevelText), creature.kCreatureLevel),
                UtilFunc.IconSpriteName(row.m_enCreatureArmy), StringTableManager.GetData(row.iCreatureName),
                string.Format("+{0}", creature.kCreatureForce), string.Format("{0}{1}", "comm_thumbnailFrame0", grade), "", "", "");
            return (face, high <= grade ? enCachItemInShop.ROYAL_CREATURE : enCachItemInShop.CREATURE, row.m_iCreatureTID);
        }

        if (item == null || CDATA_ITEM_NEW.Get(item.m_ItemID) is not { } itemRow) return null;

        var itemFace = new DirectingCardInfo("", "", "", "", "", "", "", itemRow.m_szIconName,
            string.Format("{0}{1}", "inventory_slot0", itemRow.m_iGrade), StringTableManager.GetData(itemRow.iItemName));
        // An item passes 0 as its creature id, as it has no creature to show.
        return (itemFace, high <= itemRow.m_iGrade ? enCachItemInShop.ROYAL_ITEM : enCachItemInShop.ITEM, 0);
    }

    /// <summary>Deals the cards one after another; each may be turned as soon as it lies.</summary>
    private IEnumerator<Wait> LayOut()
    {
        OnAllOpenEvent = null;
        SetCardItemSelect(false);
        yield return Wait.Seconds(FirstPause);

        if (m_CardOpenType == CardOpenType.Mail)
        {
            if (m_vItemBoxAddCreateCreature != null) CreateCard(sigleParentTrans, m_vItemBoxAddCreateCreature, null);
            else if (m_vItemBoxAddCreateItem != null) CreateCard(sigleParentTrans, null, m_vItemBoxAddCreateItem);
        }
        else if (shopData != null)
        {
            // A draw of one card lies in the middle. Otherwise the creatures take the places in turn and the items the places after
            // them, so that no card lies on another.
            var (creatures, items) = (shopData.vAddCreatures, shopData.vAddItems);
            // One of the two lists is empty here, so its FirstOrDefault gives null and CreateCard
            // gets exactly one of creature and item.
            if (creatures.Count + items.Count == 1) CreateCard(sigleParentTrans, creatures.FirstOrDefault(), items.FirstOrDefault());
            else
            {
                foreach (var wait in Deal(creatures, 0, creature => (creature, null))) yield return wait;
                // The items start at the place after the last creature: three creatures take
                // places 0 to 2 and the first item place 3. Deal lays a card only as it is
                // enumerated, so its waits have to be passed on one by one.
                foreach (var wait in Deal(items, creatures.Count, item => (null, item))) yield return wait;
            }
        }

        IsCardDrop = true;
        SetCardItemSelect(true);

        // What the count promised may be more than could be laid out: only the cards that lie and are still to turn are waited for.
        cardTotalCount = Math.Min(cardTotalCount, CardItems.Count(card => card.onOpenEvent != null));
        // No card is left that could report, so the panel calls the handler itself; otherwise the
        // way out would never show.
        if (cardTotalCount < 1) OnCardOpenEvent();
    }

    /// <summary>Lays cards from a place on; those beyond the last place get none.</summary>
    private IEnumerable<Wait> Deal<T>(List<T> entries, int first, Func<T, (CCreatureDetail?, CItem?)> split)
    {
        // With ten places, eight creatures and four items, the items start at 8: two are laid on
        // places 8 and 9, and the third stops the loop.
        for (var i = 0; i < entries.Count && first + i < multiParentTrans.Length; i++)
        {
            var (creature, item) = split(entries[i]);
            CreateCard(multiParentTrans[first + i], creature, item);
            yield return Wait.Seconds(DealPause);
        }
    }

    private IEnumerator<Wait> OpenAll()
    {
        uiAllCardOpenButton.Active = false;
        if (OnAllOpenEvent == null) yield break;

        // The delegates are called one at a time because a plain call would run them in one go and
        // return only the last answer. A card that is already open returns false and costs no
        // pause: with ten cards, three of them open, seven pauses of 0.2 seconds follow.
        foreach (var open in OnAllOpenEvent.GetInvocationList().Cast<DelegateBoolOnceEventDone>())
        {
            if (open()) yield return Wait.Seconds(OpenAllPause);
        }
        OnAllOpenEvent = null;
        yield return Wait.Seconds(OpenAllEnd);
    }

    private IEnumerator<Wait> ShowResult(MainMenuCreatureContainer model)
    {
        yield return Wait.Seconds(ResultDelay);
        // Checked again because the result may have been destroyed during the wait.
        if (CardResult3D != null) CardResult3D.StartCardResult(model);
    }
}
