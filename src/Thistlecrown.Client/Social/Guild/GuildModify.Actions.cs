/*
 * Handles the management window's buttons and turns them into questions, pop-ups and requests to
 * the server. Changes to the texts and to the join method share one request, sent by SendTexts,
 * and the window shows them only when the answer reaches GuildChangeDescAndJoinMethod. Changing
 * the emblem goes through two pop-ups: OnEmblemChange opens the picker, and SetEmblem opens the
 * confirmation with the old and the new picture. Both pop-ups are made on first use and kept in
 * fields for later clicks.
 */
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Client;

// The management window's buttons: the texts and their editing, the join method, closing the guild and the emblem.
public sealed partial class GuildModify
{
    public void OnNotice(SceneObject? source) => SwitchText(source, enNoticeAndDesc.Notice);

    public void OnDesc(SceneObject? source) => SwitchText(source, enNoticeAndDesc.Desc);

    /// <summary>Editing starts from an empty input; ending it sends the text as typed, even an empty one.</summary>
    public void OnEdit(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        m_bNoticeAndDescModifiy = !m_bNoticeAndDescModifiy;
        m_TextInput.Owner.SetShown(m_bNoticeAndDescModifiy);
        m_TextInput.IsFocused = m_bNoticeAndDescModifiy;
        if (m_bNoticeAndDescModifiy)
        {
            m_TextInput.Value = "";
            return;
        }

        // The tab tells which text was typed, and the other one is sent as last known. With the
        // notice tab open, the input goes out as the notice and the stored description goes along
        // unchanged.
        var isNotice = m_NoticeAndDescType == enNoticeAndDesc.Notice;
        SendTexts(isNotice ? m_TextInput.Value : m_GuildDetailInfo.kGuildNotice, isNotice ? m_GuildDetailInfo.kGuildDesc :
            m_TextInput.Value, m_JoinType);
    }

    public void OnFreeJoin(SceneObject? source) => SwitchJoin(source, _enGuildJoinMethod.eGuildJoinMethod_Free,
        GeneralText.SwitchToFreeQuestion);

    public void OnApprovalJoin(SceneObject? source) =>
        SwitchJoin(source, _enGuildJoinMethod.eGuildJoinMethod_Approval, GeneralText.SwitchToApprovalQuestion);

    /// <summary>Only a captain alone, or with requests only, may close the guild.</summary>
    public void OnDelete(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        GuildLook.Ask(GetData(GeneralText.DeleteGuildQuestion), () =>
        {
            // Counted when the question is answered, not when it is asked, so a member who left in
            // between no longer blocks the closing. The range goes by the numeric order of the
            // states, so moving or adding a state changes who counts; null entries match nothing.
            var others = m_GuildDetailInfo.vMembers.Count(member =>
                member is { kMemberState: >= eGuildMemberState_AbleSubCaptain and <= eGuildMemberState_Member });
            if (others > 0)
            {
                After(0.1f, () => GuildLook.Tell(GetData(GeneralText.GuildStillHasMembers)));
                return;
            }

            Net.SendPacket(Net.GuildProxy.GuildDelete, new _stGuildDeleteReq { kGuildKey = m_GuildDetailInfo.kGuildKey },
                typeof(_stGuildDeleteAck));
        });
    }

    public void OnEmblemChange(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Init runs only when the picker is made; later clicks just open it again. If it can't be
        // made, the field stays null and the next click tries once more.
        if (m_GuildEmblemPopupWindow == null)
        {
            m_GuildEmblemPopupWindow = GuildEmblem.Panel.Make(Owner);
            if (m_GuildEmblemPopupWindow == null) return;

            m_GuildEmblemPopupWindow.Init(this);
        }

        m_GuildEmblemPopupWindow.OpenUI();
    }

    public void SetEmblem(EmblemElement SelectEmblem)
    {
        if (m_GuildEmblemChangePopupWindow == null)
        {
            m_GuildEmblemChangePopupWindow = GuildEmblemChange.Panel.Make(Owner);
            if (m_GuildEmblemChangePopupWindow == null) return;

            m_GuildEmblemChangePopupWindow.Init(this);
        }

        // The old picture is taken from the sprite on show, which GuildChangeMark keeps up to
        // date, and the details are set before the pop-up opens.
        m_GuildEmblemChangePopupWindow.SetEmbelemInfo(m_GuildDetailInfo.kGuildKey, m_GuildMarkSprite.Sprite,
            SelectEmblem.GetEmblemSprite(), SelectEmblem.Number);
        m_GuildEmblemChangePopupWindow.OpenUI();
    }

    public void GuildEmblemPopupClose()
    {
        if (m_GuildEmblemPopupWindow != null) m_GuildEmblemPopupWindow.CloseUI();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_EmblemChangeButton).Click = OnEmblemChange;
        PointerEvents.Of(m_FreeJoinButton.Owner).Click = OnFreeJoin;
        PointerEvents.Of(m_ApprovalJoinButton.Owner).Click = OnApprovalJoin;
        PointerEvents.Of(m_NoticeButton.Owner).Click = OnNotice;
        PointerEvents.Of(m_DescButton.Owner).Click = OnDesc;
        PointerEvents.Of(m_EditButton).Click = OnEdit;
        PointerEvents.Of(m_DeleteButton).Click = OnDelete;
    }

    protected override void OnDestroyed()
    {
        // The last two buttons are not bound in OnCreated but in Init, to the parent window's
        // methods, so they have to be released here as well. Clear then destroys the member rows.
        SceneObject[] buttons =
        [
            m_CloseButton, m_EmblemChangeButton, m_FreeJoinButton.Owner, m_ApprovalJoinButton.Owner, m_NoticeButton.Owner,
                m_DescButton.Owner,
            m_EditButton, m_DeleteButton, m_DelegationButton, m_SubCaptainButton,
        ];
        foreach (var button in buttons) PointerEvents.Of(button).Click = null;
        Clear();
    }

    private void SwitchText(SceneObject? source, enNoticeAndDesc type)
    {
        // While the input is open the tab must not change, since OnEdit uses it to decide which
        // text the input replaces.
        if (m_bNoticeAndDescModifiy) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetNoticeOrDescButton(type);
    }

    private void SwitchJoin(SceneObject? source, _enGuildJoinMethod method, [TextId] int question)
    {
        // Asking for the method already in force does nothing, not even a click sound. Otherwise
        // the buttons stay as they are until the server answers, so a refused question needs no
        // undoing.
        if (m_JoinType == method) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        GuildLook.Ask(GetData(question), () => SendTexts(m_GuildDetailInfo.kGuildNotice, m_GuildDetailInfo.kGuildDesc, method));
    }

    /// <summary>
    /// The request carries both texts and the join method together, so a caller that changes one of
    /// them must pass the current values of the other two.
    /// </summary>
    private void SendTexts(string notice, string description, _enGuildJoinMethod method) => Net.SendPacket(Net.GuildProxy.GuildChangeDesc,
        new _stGuildChangeDescReq
        {
            kGuildKey = m_GuildDetailInfo.kGuildKey, kGuildNotice = notice, kGuildDesc = description, kJoinMethod = method,
        },
        typeof(_stGuildChangeDescAck));
}
