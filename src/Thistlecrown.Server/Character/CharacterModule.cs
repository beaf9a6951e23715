using static Thistlecrown.Protocol.Char_CL2AG.RmiID;
using static Thistlecrown.Tables.DATA_CONTENTS_TYPE._enContentsType;

namespace Thistlecrown.Server;

/// <summary>Sends the account to its client, and records the tutorial's progress.</summary>
public sealed class CharacterModule : ServerModule
{
    /// <summary>With all options and equipment, this many items or creatures still fit a packet.</summary>
    private const int EntriesPerPacket = 150;

    /// <summary>
    /// The letter that the mail box's lesson opens the box to find. The lesson reports its level just before it opens the box.
    /// </summary>
    private const TutorialLevel MailLesson = TutorialLevel.Tutorial_14;

    private static readonly Prize WelcomeLetter = new(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_DIA, 50);

    [Handles(Rmi_CharGameLogon)]
    public void EnterGame(Caller caller)
    {
        var account = caller.Account;
        account.LastLogonAt = caller.World.Now;
        caller.Session.IsInGame = true;

        // The modules' share of a log-on asks for most of the account's parts, which are read in one statement rather than one each.
        account.ReadAllParts();

        // Both notices carry the same record, which is encoded as each is sent, so it is made once.
        var character = account.ToWire();
        caller.Send.Char.CharNewInfo(new _stCharGameLogon { kChar = character });
        caller.Send.Char.CharDataStart();
        SendBelongings(caller, character);
        SendAdventure(caller);
        SendSideContents(caller);
        caller.World.Server.Modules.ForEach(module => module.OnLogon(caller));
        caller.Send.Char.CharLogonOK();
        account.Report(new LoggedOn());
    }

    /// <summary>
    /// The adventure's progress is left out: on the client it would replace the stage of a battle just started. The account's
    /// record drops the client's quest and feat marks, which the modules' notices then light again where they still hold; they
    /// come before the tower's notice, which ends the refresh for the client.
    /// </summary>
    [Handles(Rmi_CharDataRefresh)]
    public void Refresh(Caller caller)
    {
        SendBelongings(caller, caller.Account.ToWire());
        caller.World.Server.Modules.ForEach(module => module.OnRefresh(caller));
        SendSideContents(caller);
    }

    [Handles(Rmi_Char_GetTutorials)]
    public void ListTutorials(Caller caller, _stChar_GetTutorialReq request) =>
        caller.Send.Char.Char_GetTutorials(new _stChar_GetTutorialAck { vTutorialLevel = [.. caller.Account.Tutorials] });

    /// <summary>A level reported twice is a success too, since the client can't go on after a refusal.</summary>
    [Handles(Rmi_Char_AddTutorial)]
    public void FinishTutorial(Caller caller, _stChar_AddTutorialReq request)
    {
        var isLevel = request.kTutorialLevel is > TutorialLevel.Tutorial_NONE and <= TutorialLevel.Tutorial_END;
        Refusal.If(!isLevel, _enCharTutorialLevelResult.nCharTutorialLevelResult_NotExistLevelTB);

        var isNew = caller.Account.Tutorials.Add(request.kTutorialLevel);
        if (isNew && request.kTutorialLevel == MailLesson) caller.Account.Mail(_enMailCreateType.enMailType_OPTool, [WelcomeLetter]);
        caller.Send.Char.Char_AddTutorial(new _stChar_AddTutorialAck { kTutorialLevel = request.kTutorialLevel });
    }

    /// <summary>Items go before the creatures that wear them, and creatures before their teams.</summary>
    private static void SendBelongings(Caller caller, CChar character)
    {
        var (account, send) = (caller.Account, caller.Send.Char);
        send.CharData(character, account.Tutorials.Contains(TutorialLevel.Tutorial_END));
        foreach (var items in Split(account.Items)) send.CharItems(new() { vItems = [.. items.Select(item => item.ToWire())] });
        foreach (var creatures in Split(account.Creatures)) send.CharCreatureData(new() { vCreature = account.ToWire(creatures) });
        send.CharCreatureTeamData(new() { kSelectCreatureTeamIndex = account.CurrentTeam, vCreatureTeam = [.. account.Teams] });
    }

    private static void SendAdventure(Caller caller)
    {
        var account = caller.Account;
        var battles = Cleared(account, AdventureStage)
            .Select(stage => new _stBattle { kStage = stage, kWinGrade = (byte)account.Stars[stage] });
        caller.Send.Char.CharBattleData(new _stBattleData { vBattle = [.. battles], vBattleArrayRewardList = [.. account.StarRewards] });
    }

    private static void SendSideContents(Caller caller)
    {
        var floors = Cleared(caller.Account, InfinityTowerStage).Select(floor => new _stInfiniteTowerStage
        {
            kStage = floor,
            kVIPRewardFlag = Convert.ToByte(caller.Account.TowerVipRewards.Contains(floor)),
        });

        // The client reads nothing of this notice; it asks for the day's dungeon when it opens its window.
        caller.Send.Char.CharDailyDungeonData(new _stDailyDungeonData());
        caller.Send.Char.CharInfiniteTowerStageData(new _stInfiniteTowerStageData { vTowerStage = [.. floors] });
    }

    /// <summary>In table order, in which the client must apply tower floors.</summary>
    private static IEnumerable<StageId> Cleared(Account account, DATA_CONTENTS_TYPE._enContentsType content) =>
        CDATA_MAP_STAGE.Rows.Where(row => row.enContents == content).Select(row => row.m_enMapStage).Where(account.HasCleared);

    private static IEnumerable<T[]> Split<T>(List<T> entries) => entries.Chunk(EntriesPerPacket).DefaultIfEmpty([]);
}
