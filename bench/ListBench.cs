using System.Numerics;
using Thistlecrown.Protocol;
using Thistlecrown.Server;
using ItemId = Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;
using ItemType = Thistlecrown.Tables.DATA_ITEM_TYPE_NEW._enItemStatusType;

namespace Thistlecrown.Bench;

/// <summary>
/// How the long lists of the social windows scale: the time from a click or a turn of the wheel to the frame that shows the rows,
/// the server's answer on the way included, with few rows and with many.
/// </summary>
internal static class ListBench
{
    private const int PagesEachWay = 4;
    private const int NotchesEachWay = 10;
    private const int FramesANotch = 3;
    private const string Talker = "Fernwhistle";

    /// <summary>The mail box with 50 letters and with 500: its opening, and paging forward and back, each page the server's.</summary>
    public static double[] Mail() => Scaling(50, 500, Post, (session, _) =>
    {
        var point = session.Player.Aim("mail");
        var milliseconds = session.MillisecondsUntil(player => player.ClickAt(point), () => IsPageShown(1));
        var box = session.Player.Finds<UIMailBox>();
        var (next, previous) = (session.Player.Aim(box.m_NextButton), session.Player.Aim(box.m_PrevButton));
        for (var page = 2; page <= 1 + PagesEachWay; page++)
            milliseconds += session.MillisecondsUntil(player => player.ClickAt(next), () => IsPageShown(page));
        for (var page = PagesEachWay; page >= 1; page--)
            milliseconds += session.MillisecondsUntil(player => player.ClickAt(previous), () => IsPageShown(page));
        return milliseconds;
    });

    /// <summary>The friend list with 20 friends and with 200: its opening with the server's list, a sort, and a sweep.</summary>
    public static double[] Friends() => Scaling(20, 200, Befriend, (session, count) =>
    {
        var point = session.Player.Aim("friends");
        var milliseconds = session.MillisecondsUntil(player => player.ClickAt(point), () => AreFriendsShown(count));
        var list = session.Player.Finds<FriendListTapElement>();
        var sort = session.Player.Aim(list.m_SortButton);
        milliseconds += session.MillisecondsUntil(player => player.ClickAt(sort), () => AreFriendsShown(count) && !list.m_isDesSort);
        return milliseconds + Sweep(session, session.Player.Aim(list.m_ScrollView.Owner));
    });

    /// <summary>
    /// The chat with a few lines and with a full history: its opening, a line said and shown once the server passes it back, and a
    /// sweep of the wheel.
    /// </summary>
    public static double[] Chat() => Scaling(5, 50, (_, _) => { }, (session, lines) =>
    {
        for (var line = 0; line < lines; line++)
            GameSceneManager.Instance.RecvChatMessage(enChatEnum.Nomral, Talker, $"Line {line} of a long talk about the weather.");
        var point = session.Player.Aim("chat");
        var milliseconds = session.MillisecondsUntil(player => player.ClickAt(point), () => Screen.Shows($"Line {lines - 1} of"));
        var chat = session.Player.Finds<Chat_Main>();
        var (input, send) = (session.Player.Aim(chat.m_Input.Owner), session.Player.Aim(chat.m_SendButton));
        session.Player.ClickAt(input).Type("Rain again on the meadow.");
        milliseconds += session.MillisecondsUntil(player => player.ClickAt(send), () => Screen.Shows("Rain again on the meadow."));
        return milliseconds + Sweep(session, session.Player.Aim(chat.m_AllList.Owner));
    });

    /// <summary>
    /// How much longer the play takes with many rows than with few: the times of each size's best session, since the machine's other
    /// work can only slow a session down, and a busy spell often lasts a whole one.
    /// </summary>
    private static double[] Scaling(int few, int many, Action<Account, int> prepare, Func<Session, int, double> play)
    {
        using var window = Session.OpenWindow();
        List<double> small = [], large = [];

        // In turns, so that neither size alone pays for the code's warming up, nor for a busy spell of the machine.
        foreach (var isMany in (bool[])[false, true, true, false, false, true, true, false])
        {
            var count = isMany ? many : few;
            using var session = new Session(window, account => prepare(account, count));
            session.Player.Wait(1f);
            var milliseconds = play(session, count);
            Console.Error.WriteLine($"  {count}: {milliseconds:F0} ms");
            (isMany ? large : small).Add(milliseconds);
        }
        return [large.Min() / small.Min()];
    }

    /// <summary>The time of a sweep of the wheel down and up again, a few frames to each notch.</summary>
    private static double Sweep(Session session, Vector2 point) => session.MillisecondsUntil(player =>
    {
        for (var notch = -NotchesEachWay; notch < NotchesEachWay; notch++)
            player.TurnWheel(point, notch < 0 ? -1 : 1).Wait(FramesANotch * GameRun.FrameTime);
    }, () => true);

    private static bool IsPageShown(int page)
    {
        var box = Scenes.FindFirst<UIMailBox>();
        return CNetManager.Instance.PendingAnswerType == null && box != null
            && box.m_PageLabel.Text.StartsWith($"{page}/", StringComparison.Ordinal)
            && box.MailElemental[0].Owner.ActiveInTree;
    }

    private static bool AreFriendsShown(int count)
    {
        var list = Scenes.FindFirst<FriendListTapElement>();
        return CNetManager.Instance.PendingAnswerType == null && list != null && list.Rows.Count == count;
    }

    private static void Post(Account account, int count) =>
        account.Mail(_enMailCreateType.enMailType_Event,
            [.. Enumerable.Range(1, count).Select(gold => new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, gold))]);

    /// <summary>Makes simulated players of the town this account's friends, until it has so many.</summary>
    private static void Befriend(Account account, int count)
    {
        var random = new Random(1);
        for (var made = FriendRows.FriendCount(account); made < count; made++)
        {
            var friend = Town.Settle(account.World, $"Neighbour {made}", random);
            FriendRows.Befriend(account.World, account.Number, friend.Number);
            FriendRows.Befriend(account.World, friend.Number, account.Number);
        }
    }
}
