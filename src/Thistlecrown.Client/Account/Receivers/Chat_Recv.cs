/*
 * Turns each kind of chat message into a RecvChatMessage call with a channel, a sender and a text.
 * That call carries plain text, so a channel number or the details of a gained item are written
 * into the string. Refused guild lines become a message box, and an inspection notice goes to its
 * own handler.
 */
using System.Globalization;
using static Thistlecrown.Client.Receiving;
using static Thistlecrown.Protocol._enChatGetItemFromContent;

namespace Thistlecrown.Client;

/// <summary>Hands chat lines to the scene controller. Chat requests never wait as the pending request, so no answer ends one.</summary>
public class Chat_Recv : Chat_AG2CL.Stub
{
    private static GameSceneManager Game => GameSceneManager.Instance;

    public override bool Rmi_NormalChat(_stChatMSGAck stAck)
    {
        // A blocked player's input is stopped if the network object exists. Any other result is
        // dropped without a message.
        if (stAck.kResult == _enChatNormalChatResult.eNormalChat_Success)
            Game.RecvChatMessage(enChatEnum.Nomral, stAck.sSender, stAck.stMSG.sMessage);
        else if (stAck.kResult == _enChatNormalChatResult.eNormalChat_Block && NetWorkGameObjectBase.Instance != null)
            NetWorkGameObjectBase.Instance.StopInputChatting();
        return true;
    }

    /// <summary>The client sends no whispers, and so shows none.</summary>
    public override bool Rmi_WhisperChat(_stWhisperChatMSGAck stAck) => true;

    public override bool Rmi_ChatChannelMove(_stChatChannelMoveAck stAck)
    {
        // The new channel's number travels as the text, with an empty sender. The invariant
        // culture keeps its form the same whatever the player's regional settings are.
        if (stAck.enChatChannelMoveResult == _enChatChannelMoveResult.SUCC)
            Game.RecvChatMessage(enChatEnum.ChangeChannel, "", stAck.kChatChannelKey.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    public override bool Rmi_SystemChat(_stSystemChatMSG stAck)
    {
        if (stAck.enSystemChatType == _enSystemChatType.SERVER_INSPECT) Game.OnCloseServerCheckTime(stAck.stMSG.sMessage);
        else Game.RecvChatMessage(enChatEnum.System, stAck.sSender, stAck.stMSG.sMessage);
        return true;
    }

    public override bool Rmi_GuildChat(_stGuildChatMSGAck stAck)
    {
        switch (stAck.kResult)
        {
            case _enGuildChatResult.eGUILDCHAT_SUCCESS:
                // Guild lines also pass on the server's time for the line, which the other
                // channels do not.
                Game.RecvChatMessage(enChatEnum.Guild, stAck.sSender, stAck.stMSG.sMessage, stAck.kGuildChatTime.GetDateTime());
                break;
            case _enGuildChatResult.eGUILDCHAT_NOTGUILD:
                ShowMessage(GeneralText.NoticeTitle, TextOf(GeneralText.NotInAGuild));
                break;
            case _enGuildChatResult.eGUILDCHAT_NOTABLEushort:
                ShowMessage(GeneralText.NoticeTitle, TextOf(GeneralText.WordsNotAllowed));
                break;
        }

        return true;
    }

    public override bool Rmi_GuildChatList(_stGuildChatList stAck) => true;

    public override bool Rmi_GetItemChat(_stGetItemChatAck stAck)
    {
        // Builds a comma-separated text: the source, then grade and name for a creature, then the
        // same for an item. A grade 5 creature alone gives "source,5,name"; with an item as well
        // there are five fields, creature first. Whoever reads the line depends on this order.
        var text = TextOf(ContentText(stAck.kFromContent));
        // An id of zero or less means there is no creature. An id without a table row adds nothing
        // either, and the line is still sent with the fields that remain. The item below follows
        // the same rule.
        if ((int)stAck.kCreatureID > 0 && CDATA_CREATURE_NEWVER.Get(stAck.kCreatureID) is { } creature)
            text = $"{text},{creature.m_iGrade},{TextOf(creature.iCreatureName)}";
        if ((int)stAck.kItemID > 0 && CDATA_ITEM_NEW.Get(stAck.kItemID) is { } item)
            text = $"{text},{item.m_iGrade},{TextOf(item.iItemName)}";

        Game.RecvChatMessage(enChatEnum.Item, stAck.sGainUserName, text);
        return true;
    }

    /// <summary>
    /// Creature and item variants of a source share one text, since the fields added later describe
    /// what was gained. A source not listed gives text id 0.
    /// </summary>
    private static int ContentText(_enChatGetItemFromContent from) => from switch
    {
        eGETITEMFROM_Mail_Creature or eGETITEMFROM_Mail_Item => GeneralText.MailBoxTitle,
        eGETITEMFROM_Generation_Creature => GeneralText.FromEvolution,
        eGETITEMFROM_Compound_Creature or eGETITEMFROM_Compound_Item => GeneralText.FromSynthesis,
        eGETITEMFROM_Shop_Creature or eGETITEMFROM_Shop_Item => GeneralText.Shop,
        eGETITEMFROM_Decompound_Creature => GeneralText.Decompose,
        eGETITEMFROM_HiddenAwake_Creature => GeneralText.Awaken,
        _ => 0,
    };
}
