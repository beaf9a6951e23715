namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the chat module.</summary>
[Module]
internal interface IChat_CL2AG
{
    [Rmi(801)] void NormalChat(_stChatMSG stReq);
    [Rmi(811)] void WhisperChat(_stWhisperChatMSG stReq);
    [Rmi(821)] void ChatChannelMove(_stChatChannelMove stReq);
    [Rmi(831)] void GuildChat(_stChatMSG stReq);
}

/// <summary>What the server sends in the chat module.</summary>
[Module]
internal interface IChat_AG2CL
{
    [Rmi(804)] void NormalChat(_stChatMSGAck stAck);
    [Rmi(814)] void WhisperChat(_stWhisperChatMSGAck stAck);
    [Rmi(824)] void ChatChannelMove(_stChatChannelMoveAck stAck);
    [Rmi(834)] void GuildChat(_stGuildChatMSGAck stAck);
    [Rmi(852)] void GuildChatList(_stGuildChatList stAck);
    [Rmi(874)] void SystemChat(_stSystemChatMSG stAck);
    [Rmi(883)] void GetItemChat(_stGetItemChatAck stAck);
}

/// <summary>The client's <c>NormalChat</c> and <c>GuildChat</c>.</summary>
public class _stChatMSG : IWireRecord
{
    public string sMessage = ""; // the line's text
}

/// <summary>The server's <c>NormalChat</c>.</summary>
public class _stChatMSGAck : IWireRecord
{
    public _enChatNormalChatResult kResult;
    public uint kChannelNum; // the channel of the line
    public _stChatMSG stMSG = new();
    public string sSender = ""; // the sender's nickname
}

/// <summary>The client's <c>WhisperChat</c>.</summary>
public class _stWhisperChatMSG : IWireRecord
{
    public _stChatMSG stMSG = new();
    public string sTargetName = ""; // the addressee
}

/// <summary>The server's <c>WhisperChat</c>.</summary>
public class _stWhisperChatMSGAck : IWireRecord
{
    public _stWhisperChatMSG stWhisperMSG = new();
    public string sSender = "";
}

/// <summary>The client's <c>ChatChannelMove</c>.</summary>
public class _stChatChannelMove : IWireRecord
{
    public uint kChatChannelKey; // the channel asked for
}

/// <summary>The server's <c>ChatChannelMove</c>.</summary>
public class _stChatChannelMoveAck : IWireRecord
{
    public uint kChatChannelKey;
    public _enChatChannelMoveResult enChatChannelMoveResult;
}

/// <summary>The server's <c>GuildChat</c>.</summary>
public class _stGuildChatMSGAck : _stGuildChatMSG
{
    public _enGuildChatResult kResult;
}

/// <summary>A line of the guild chat.</summary>
public class _stGuildChatMSG : IWireRecord
{
    public ulong kGuildKey;
    public byte kGuildChatNum;
    public string sSender = "";
    public _stChatMSG stMSG = new();
    public CGameDateTime kGuildChatTime; // when the line was said
}

/// <summary>The server's <c>GuildChatList</c>.</summary>
public class _stGuildChatList : IWireRecord
{
    public ulong kGuildKey;
    public _vGuildChatMSG vGuildChatList = [];
}

/// <summary>The server's <c>SystemChat</c>.</summary>
public class _stSystemChatMSG : IWireRecord
{
    public _enSystemChatType enSystemChatType;
    public _stChatMSG stMSG = new();
    public string sSender = "";
}

/// <summary>The server's <c>GetItemChat</c>.</summary>
public class _stGetItemChatAck : IWireRecord
{
    public _enChatGetItemFromContent kFromContent; // where it was obtained
    public DATA_ITEM_NEW.enIndex kItemID; // 0 when no item
    public DATA_CREATURE_NEWVER._enIndex kCreatureID; // 0 when no creature
    public string sGainUserName = ""; // the player who obtained it
}

public partial class _vGuildChatMSG : NetArrayList<_stGuildChatMSG>;

/// <summary>Whether a line reached the channel.</summary>
public enum _enChatNormalChatResult
{
    eNormalChat_Success = 0,
    eNormalChat_NotAbleWord = 1,
    eNormalChat_Block = 2,
}

/// <summary>How a change of chat channel went.</summary>
public enum _enChatChannelMoveResult
{
    SUCC = 0,
    FAIL_FULL = 1,
    FAIL_NOTNUM = 2,
}

/// <summary>Whether a line reached the guild.</summary>
public enum _enGuildChatResult
{
    eGUILDCHAT_SUCCESS = 0,
    eGUILDCHAT_NOTGUILD = 6496,
    eGUILDCHAT_NOTABLEushort = 6515,
}

/// <summary>The kinds of line that the server itself puts in the chat.</summary>
public enum _enSystemChatType
{
    WHISPER_NOT_USER = 1,
    NOTICE = 2,
    SERVER_INSPECT = 3,
    _MAX_ = 4,
}

/// <summary>Where a find that the chat announces came from.</summary>
public enum _enChatGetItemFromContent
{
    eGETITEMFROM_Mail_Creature = 0,
    eGETITEMFROM_Generation_Creature = 1,
    eGETITEMFROM_Compound_Creature = 2,
    eGETITEMFROM_Shop_Creature = 3,
    eGETITEMFROM_Mail_Item = 4,
    eGETITEMFROM_Compound_Item = 5,
    eGETITEMFROM_Shop_Item = 6,
    eGETITEMFROM_Decompound_Creature = 7,
    eGETITEMFROM_HiddenAwake_Creature = 8,
}
