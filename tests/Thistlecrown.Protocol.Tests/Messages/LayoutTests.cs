/*
 * Compares what NetUtil and CPacketWriter produce with sizes and hex strings written out by hand,
 * so that a matching mistake in writer and reader cannot hide. BodyOf and EnumBytes write one
 * value into a packet and return what follows the header, and the two tables at the top supply
 * values for them. The later tests turn to reading: refilling a record, refusing repeated keys,
 * nesting a packet and converting time stamps.
 */
using static Thistlecrown.Tables.DATA_ITEM_STORAGE_TYPE._enItemStorageType;

namespace Thistlecrown.Protocol.Tests;

/// <summary>Pins the bytes on the wire without the help of our own reader, since the peer may be another server.</summary>
public class LayoutTests
{
    /// <summary>
    /// Sizes in bytes of a body written from a newly constructed record, header not counted. A size
    /// of 0 means that the message is a header alone. Adding, removing or widening a field changes
    /// its record's number here.
    /// </summary>
    private static readonly Dictionary<Type, int> EmptySizes = new()
    {
        [typeof(_stAbyssStagePowerRefrashReq)] = 8, [typeof(_stAbyssStageEndReq)] = 25, [typeof(_stAbyssCreature)] = 11,
        [typeof(_stAcv_RewardReq)] = 16, [typeof(CAchievement)] = 42, [typeof(CQuest)] = 53, [typeof(_stQuestRewardAck)] = 59,
        [typeof(CEventAchieve)] = 26, [typeof(_stEventAcv_RewardAck)] = 9, [typeof(_stBookRewardAck)] = 21,
        [typeof(_stBattleStartReq)] = 10, [typeof(_stBattleResultReq)] = 6, [typeof(_stDailyDungeon)] = 11,
        [typeof(_stCharUserInfoInquiryReq)] = 10, [typeof(_stCreatureTeamMember)] = 10, [typeof(_stCreatureLock)] = 9,
        [typeof(_stFriendUpdateStateAck)] = 9, [typeof(_stFriendAllListAck)] = 6, [typeof(_stDispatchStartReq)] = 19,
        [typeof(CGuild)] = 27, [typeof(CGuildDetail)] = 34, [typeof(CGuildMember)] = 65, [typeof(_stGuildRaidInfoAck)] = 78,
        [typeof(_stGuildInitSettingAck)] = 19, [typeof(_stGuildMemberStateChangeAck)] = 1, [typeof(_stKeyChargeAck)] = 16,
        [typeof(_stItemMove)] = 27, [typeof(CItemOption)] = 14, [typeof(CRunePage)] = 3, [typeof(_stItemSwap)] = 20,
        [typeof(_stMatchEquipItemInfo)] = 18, [typeof(_stMatchCreatureInfo)] = 21, [typeof(_stAdvertisingViewAck)] = 61,
        [typeof(_stUserLogon_DevReq)] = 12, [typeof(_stUserLogonResultData)] = 31, [typeof(_stWorldInfo)] = 10, [typeof(CMail)] = 48,
        [typeof(_stRankInfo)] = 40, [typeof(_stRankReward)] = 44, [typeof(_stPvPRankReward)] = 28, [typeof(_stPvPRankInfoList)] = 42,
        [typeof(CShopGood)] = 57, [typeof(COPToolShopGood)] = 82, [typeof(_stShopCategoryInfo)] = 16, [typeof(_stShopBuyReq)] = 13,
        [typeof(_stShopBuyAck)] = 118, [typeof(_stShopOpenReq)] = 0, [typeof(stDemo)] = 19,
        [typeof(_stTempBattleMoveReq)] = 0, [typeof(_stGMLogon)] = 4, [typeof(_stGMLogonResult)] = 15, [typeof(_stMailSendReq)] = 6,
    };

    /// <summary>
    /// The spaces only separate fields and are stripped before comparing. Numbers are
    /// little-endian, so 0x01020304 becomes 04030201. Strings and lists both start with two bytes
    /// of length, but a string counts bytes and a list counts elements: "ab" says 4, while two
    /// creature orders say 2. In the last row the declared element type has no kIncLot, so the 9 is
    /// absent.
    /// </summary>
    private static readonly (object Value, string Bytes)[] Layouts =
    [
        (new _stBattle { kStage = (DATA_MAP_STAGE._enMapStage)0x01020304, kWinGrade = 3 }, "04030201 03"),
        (new _stChatMSG { sMessage = "ab" }, "0400 6100 6200"),
        (new _stGuildError { enError = _enGuildErr.enGuildERR_NotFoundGuild }, "62190000"),
        (new _stGetRankInfoListReq { kRankType = _enRankType.eRANKTYPE_FRIEND, kPageIndex = 1 }, "02 0100"),
        (new _stPvPBattleSkillCreatureInfo { kDamage = 1.5f }, "0000000000000000 0000C03F 00000000"),
        (new _stKeyChargeAck { kKey = 1, kLastRefreshTime = new(ulong.MaxValue) }, "0100000000000000 FFFFFFFFFFFFFFFF"),
        (new _vFriendAlram { _enFriendAlram._enFriendAlram_FriendReq, (_enFriendAlram)(-2) }, "0200 01000000 FEFFFFFF"),
        (new _vCreatureOrder { 3, 5 }, "0200 03 05"),
        (new dicList { m_Map = { [1] = 2, [3] = 4 } }, "0200 01000000 02000000 03000000 04000000"),
        (new _stRewardItem { m_ItemKey = 1, m_ItemStorageType = ITEMTYPE_STORAGE_CREATURE, m_ItemLot = 2, kIncLot = 9 },
            "0100000000000000 00000000 03 0000 0200 0000 0900"),

        // An element travels as the type that its list declares, whatever it really is.
        (new _vItem { new _stRewardItem { kIncLot = 9 } }, "0100 0000000000000000 00000000 00 0000 0000 0000"),
    ];

    [Fact]
    public void Empty_records_have_their_known_sizes() =>
        Assert.All(EmptySizes, row => Assert.Equal(row.Value, BodyOf(Activator.CreateInstance(row.Key)!).Length));

    /// <summary>
    /// ToHexString gives capital letters, so the expected strings must use them too.
    /// </summary>
    [Fact]
    public void Values_have_their_known_bytes() =>
        Assert.All(Layouts, row => Assert.Equal(row.Bytes.Replace(" ", ""), Convert.ToHexString(BodyOf(row.Value))));

    /// <summary>
    /// Two hex digits stand for an enum sent as one byte, eight for one sent as four. Changing an
    /// enum's underlying type would change these widths.
    /// </summary>
    [Fact]
    public void Enumerations_that_no_message_carries_keep_their_own_widths()
    {
        Assert.Equal("63", EnumBytes(_enUserType.enUserType_DEV));
        Assert.Equal("1C", EnumBytes(_enItemMakerType.enItemMakerType_InfiniteTower));
        Assert.Equal("01", EnumBytes(_enMailType.SPECIAL));
        Assert.Equal("02", EnumBytes(_enCouponState.eCouponState_NOTABLE));
        Assert.Equal("0F000000", EnumBytes(_enCheatError.enCheatError_DBError));
        Assert.Equal("02000000", EnumBytes(_enCheatAddItem._enCheatAddItem_Creature));
        Assert.Equal("02000000", EnumBytes(_enCreatureState.CreatureState_Delete));
        Assert.Equal("03000000", EnumBytes(_enDispatchTeamIndex.eDispatchTeam_3));
    }

    [Fact]
    public void A_creation_failure_arrives_as_its_low_byte()
    {
        var create = MessageCatalogue.Of(Char_AG2CL.RmiID.Rmi_CharCreate);
        var packet = Outbox.PacketOf(create, _enCharCreateResult.enCharCreateResult_Fail_CharNameExisted, new _vstCharList());

        // Size 7, id 0x0592, the result in one byte, then an empty list's count of 0. The size
        // includes the four bytes of the header: 4 + 1 + 2 = 7.
        Assert.Equal("07009205E70000", Convert.ToHexString(packet));
        // The upper bytes are lost on the way, so the reader returns 0xE7 = 231 and not the member
        // that was sent. Code that compares the result with that member has to allow for this.
        Assert.Equal((_enCharCreateResult)231, create.Read(Outbox.Open(packet)).Arguments[0]);
    }

    [Fact]
    public void Refilling_keeps_nested_records_and_appends_to_lists()
    {
        var held = new _stCreatureTeamUpdateReq { kCreatureTeam = { vMembers = [new() { kOrder = 1 }] } };
        // Taken before the read, to tell a nested record filled in place from one that was
        // replaced.
        var team = held.kCreatureTeam;
        var sent = new _stCreatureTeamUpdateReq { kCreatureTeam = { vMembers = [new() { kOrder = 2 }] } };

        NetUtil.Read_ref(new CPacketReader(BodyOf(sent)), ref held);

        Assert.Same(team, held.kCreatureTeam);
        // The old member stays in front of the new one, so whoever reuses a record must empty its
        // lists first.
        Assert.Equal([1, 2], team.vMembers.Select(member => member.kOrder));
    }

    [Fact]
    public void A_map_is_read_unless_it_repeats_a_key()
    {
        var bytes = BodyOf(new dicList { m_Map = { [1] = 2, [3] = 4 } });
        NetUtil.Read(new CPacketReader(bytes), out dicList map);
        Assert.Equal([KeyValuePair.Create(1, 2), KeyValuePair.Create(3, 4)], map.m_Map);

        // Two bytes of count and eight for the first pair put the second key at byte 10. Writing 1
        // there turns the key 3 into a second 1.
        bytes[10] = 1;
        Assert.Throws<PacketException>(() => NetUtil.Read(new CPacketReader(bytes), out dicList _));
    }

    [Fact]
    public void A_packet_travels_inside_another_unchanged()
    {
        var inner = Loopback.Frame(4061, 9);
        var body = BodyOf(Outbox.Open(inner));
        // The extra 0xFF follows the nested packet in the outer one. The nested reader must stop
        // before it, which the single remaining byte below proves.
        NetUtil.Read(new CPacketReader([.. body, 0xFF]), out CPacketReader nested);
        nested.ReadHeader();

        // The whole packet is written, header included, although Open had already moved the reader
        // past the header. That is also why the nested reader starts with ReadHeader.
        Assert.Equal(inner, body);
        Assert.Equal((4061, 1), (nested.GetID(), nested.Remaining));
    }

    [Fact]
    public void Stamps_convert_to_utc_and_stop_at_the_ends_of_the_calendar()
    {
        var secondDay = new CGameDateTime(86_400).GetDateTime();

        // The kind is compared separately because DateTime equality ignores it.
        Assert.Equal((new DateTime(1970, 1, 2), DateTimeKind.Utc), (secondDay, secondDay.Kind));
        // Stamps count whole seconds from the start of 1970, and a part of a second is cut off,
        // not rounded: 999 ms more still gives 86,400.
        Assert.Equal(86_400UL, CGameDateTime.From(secondDay.AddMilliseconds(999)).m_GameDateTime);
        Assert.Equal(new DateTime(9999, 12, 31, 23, 59, 59), new CGameDateTime(ulong.MaxValue).GetDateTime());
        // A date before 1970 becomes 0 instead of wrapping round to a huge unsigned number.
        Assert.Equal(0UL, CGameDateTime.From(DateTime.MinValue).m_GameDateTime);
    }

    /// <summary>
    /// The message id only fills the header, which the range cuts off again, so any id would do.
    /// </summary>
    private static string EnumBytes<T>(T value) where T : struct, Enum
    {
        var pk = new CPacketWriter(Test_CL2AG.RmiID.Rmi_TestStartGame);
        NetUtil.WriteEnum(ref pk, value);
        var body = pk.GetBuf()[Packet.HeaderSize..pk.GetSize()];
        pk.Release();
        return Convert.ToHexString(body);
    }

    private static byte[] BodyOf(object value)
    {
        var pk = new CPacketWriter(Test_CL2AG.RmiID.Rmi_TestStartGame);
        // Looks up the Write overload by the value's runtime type. If none takes it, write is null
        // and the call below throws.
        var write = typeof(NetUtil).GetMethod(nameof(NetUtil.Write), [typeof(CPacketWriter).MakeByRefType(), value.GetType()])!;
        // Invoke returns a by-ref argument through the argument array and not through pk. The
        // bytes show up in pk because Write changes the writer it is given instead of replacing
        // it.
        write.Invoke(null, [pk, value]);
        // A range of an array is a copy, so the result no longer depends on the writer's buffer
        // once it is released.
        var body = pk.GetBuf()[Packet.HeaderSize..pk.GetSize()];
        pk.Release();
        return body;
    }
}
