/*
 * Redraws a synthesis result for diamonds and can take back the result before it. OnReCompound
 * checks the balance and opens a question, whose confirmation sends the request. The answer enters
 * at CreatureReCompound, which updates the price, keeps the outgoing model as the previous result
 * and replays the synthesis through SetResult. A revert goes through its own pop-up and ends in
 * CreatureReCompoundBack, which puts the old creature on the stage without a replay.
 */
using static Thistlecrown.Client.GrowthParts;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// Drawing the result of a synthesis again for diamonds, and going back to the one before.
public sealed partial class Result3DElement
{
    private const string IdleClip = "Idle";

    public SceneObject m_ReCompoundButton;
    public TextLabel m_ReCompoundButtonLabel;
    public TextLabel m_RecompoundDiaCountLabel;
    public SceneObject m_RevertCompositeResultButton;
    public TextLabel m_RevertCompositeResultButtonLabel;

    /// <summary>
    /// The result before the latest redraw, kept hidden on the stage for the revert pop-up to show.
    /// </summary>
    private MainMenuCreatureContainer? m_CreaturePreResultContainer;
    private ReCompoundPopup? m_ReCompoundPopup;
    private RevertCompositeResultPopup? m_RevertCompositeResultPopup;
    private int m_iPreResultCreatureID;
    private ulong m_kReCompoundConsumptionDia;
    /// <summary>
    /// Set by SetResult for a synthesis that reached the top grade. It decides whether the redraw
    /// button appears.
    /// </summary>
    private bool m_bIs6Grade;
    /// <summary>
    /// Cleared by Prepare and set by a redraw. IeActiveButton reads it to decide whether the revert
    /// button appears.
    /// </summary>
    private bool m_bIsRevertComposite;

    /// <summary>Whether the result was drawn again, in which case the server is told when the player has settled.</summary>
    private bool m_bRecompund;

    /// <summary>The last row prices every later attempt too.</summary>
    public void SetReCompoundConsumptionDia(byte kRecompoundCount)
    {
        // With five rows, a count of 8 reads row 5. When no row is found, the former price and
        // label stay.
        if (CDATA_CREATURE_RECOMPOUND.Get(Math.Min(kRecompoundCount, CDATA_CREATURE_RECOMPOUND.GetCount())) is not { } price) return;

        m_kReCompoundConsumptionDia = (ulong)price.iValue;
        m_RecompoundDiaCountLabel.Text = $"{price.iValue}";
    }

    public void OnReCompound(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // A balance equal to the price is enough.
        if (UserInfo.Instance.iDiaCount < m_kReCompoundConsumptionDia)
        {
            EditPrompts.Ask(GeneralText.NoticeTitle, GeneralText.ShopQuestion, RequestShopOpen);
            return;
        }

        if (m_ReCompoundPopup == null)
        {
            m_ReCompoundPopup = ReCompoundPopup.Panel.Make(Owner)!;
            m_ReCompoundPopup.SetString(GeneralText.ReCompoundTitle, ReCompoundPopup.NoText, GeneralText.ReCompound);
        }

        // The pop-up is made once and reused, so the price is handed over at each opening: it can
        // change after every redraw.
        m_ReCompoundPopup.ShowShopFlag(false);
        m_ReCompoundPopup.SetConsumeData(GeneralText.ReCompoundQuestion, m_kReCompoundConsumptionDia, OnReCompoundEvent);
        m_ReCompoundPopup.OpenUI();
    }

    public void OnReCompoundEvent()
    {
        // Nothing changes on screen here. CreatureReCompound does the work when the answer comes.
        var request = new _stCreatureReCompoundReq { kCreatureKey = m_kCreatureKey };
        Network.SendPacket(Network.CreatureProxy.CreatureReCompound, request, typeof(_stCreatureReCompoundAck));
    }

    public void RequestShopOpen(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        // Set before sending, so that the category is in place when the shop's answer arrives.
        UserInfo.Instance.EnShopOpenCategory = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Diamonds;
        Network.SendPacket(Network.ShopProxy.ShopOpen, new _stShopOpenReq(), typeof(_stShopOpenAck));
    }

    public void CreatureReCompound(_stCreatureReCompoundAck stAck)
    {
        (m_bRecompund, m_kCreatureKey) = (true, stAck.kCreatureKey);
        SetReCompoundConsumptionDia(stAck.kCreatureNextCount);
        SetReCompoundResult(stAck.kCreatureID);
        // Must follow SetReCompoundResult, which stores the new result id that this writes to the
        // inventory.
        ApplyResult();
        if (m_ReCompoundPopup != null) m_ReCompoundPopup.CloseUI();
    }

    /// <summary>Plays the synthesis again, and keeps the last result's model for a revert.</summary>
    public void SetReCompoundResult(DATA_CREATURE_NEWVER._enIndex iResultCreatureID)
    {
        if (CDATA_CREATURE_NEWVER.Get(iResultCreatureID) is not { } row) return;

        // Only one step is kept. If A is redrawn as B and then as C, A is destroyed here and B
        // becomes the previous result.
        m_CreaturePreResultContainer?.Destroy();
        (m_CreaturePreResultContainer, m_iPreResultCreatureID) = (m_CreatureResultContainer, m_iResultCreatureID);
        m_CreaturePreResultContainer?.SetActive(false);
        // The last presentation hid both material models. SetResult turns only the slots back on,
        // so the models need this.
        m_CreatureBaseContainer?.SetActive(true);
        m_CreatureTargetContainer?.SetActive(true);
        m_bIsRevertComposite = true;
        // Only the effects go. Clearing the whole stage would destroy the models that are about to
        // be shown again or kept.
        stage.ClearEffects();
        SetResult(row.m_iCreatureTID);
    }

    public void OnRevertCompositeResult(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_RevertCompositeResultPopup == null)
        {
            m_RevertCompositeResultPopup = RevertCompositeResultPopup.Panel.Make(Owner)!;
            m_RevertCompositeResultPopup.Init();
        }

        m_RevertCompositeResultPopup.SetData(m_CreaturePreResultContainer, m_kCreatureKey, m_iPreResultCreatureID);
        m_RevertCompositeResultPopup.OpenUI();
    }

    public void CreatureReCompoundBack(_stCreatureReCompoundBackAck stAck)
    {
        if (CDATA_CREATURE_NEWVER.Get(stAck.kCreatureID) is not { } row) return;

        // ApplyResult reads the result id, so the id has to be restored first.
        m_iPreResultCreatureID = m_iResultCreatureID = row.m_iCreatureTID;
        ApplyResult();
        m_CreaturePreResultContainer?.Destroy();
        m_CreatureResultContainer?.Destroy();
        m_CreatureResultContainer = Set3DCreature(m_iResultCreatureID, stage.Result);
        m_CreatureResultContainer?.SetAnimation(IdleClip);
        // There is no earlier result left to return to. The next redraw brings the button back.
        m_RevertCompositeResultButton.Active = false;
        Introduce(m_iResultCreatureID, m_CreatureNameLbl, m_ClassImg);
        if (m_RevertCompositeResultPopup != null) m_RevertCompositeResultPopup.CreatureReCompoundBack();
    }

    private void InitReCompound()
    {
        m_ReCompoundButtonLabel.Text = GetData(GeneralText.ReCompound);
        m_RevertCompositeResultButtonLabel.Text = GetData(GeneralText.TakeBack);
        PointerEvents.Of(m_ReCompoundButton).Click = OnReCompound;
        PointerEvents.Of(m_RevertCompositeResultButton).Click = OnRevertCompositeResult;
        SetReCompoundConsumptionDia(1);
    }

    /// <summary>
    /// Writes the current result into the owned creature, from which SetGrade later reads the
    /// stars. Does nothing if the key is not in the inventory.
    /// </summary>
    private void ApplyResult() => Inventory.GetMyCreature(m_kCreatureKey)?.ResetCreatureInfo(m_kCreatureKey, m_iResultCreatureID, 1);
}
