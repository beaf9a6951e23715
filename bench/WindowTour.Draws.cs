namespace Thistlecrown.Bench;

// A player who wants a rare card buys again until one comes: by the panel's own "Draw again", where the goods offers it, and
// otherwise by leaving the cards and buying the same goods once more.
internal static partial class WindowTour
{
    /// <summary>How many draws, the way's own the first, a player who wants a rare card makes at most.</summary>
    private const int MostDraws = 12;

    /// <summary>
    /// Draws again while the cards that wait hold no rare one and the account has the means, as a player who wants one does; gives
    /// the draw in which a rare card came, the way's own counted as the first, or nothing when none came before the means ran out.
    /// </summary>
    /// <param name="buying">The way's steps up to the draw, from which the purchase is made again where the goods has no draw again.
    /// </param>
    private static int? DrawUntilRare(Player player, string[] buying)
    {
        if (!AwaitDraw(player, before: null)) return null;

        for (var draw = 1; draw <= MostDraws; draw++)
        {
            AwaitCards(player);
            if (CardOf(RareTap) != null) return draw;
            if (!DrawAgain(player, buying)) return null;
        }
        return null;
    }

    /// <summary>Turns the cards that wait, and buys again; whether a new draw came.</summary>
    private static bool DrawAgain(Player player, string[] buying)
    {
        var panel = Scenes.FindFirst<GachaCardPanel>();
        if (panel == null || !Player.CardsWait()) return false;

        try
        {
            if (panel._AllCardOpenButton.ActiveInTree) player.Click(panel._AllCardOpenButton);
            else
            {
                foreach (var card in Cards().ToList()) player.ClickAt(Player.CardOnScreen(card)).Wait(OpeningSeconds);
            }
            bool IsOver() => panel._reGachaButton.ActiveInTree || panel._ExitPanel.ActiveInTree || panel._exitButton.ActiveInTree;
            player.WaitUntil(IsOver, DealingSeconds, "the way on from the cards").Wait(OpeningSeconds);

            var isAsked = panel._reGachaButton.ActiveInTree ? AskAgain(player, panel) : BuyAgain(player, panel, buying);
            return isAsked && AwaitDraw(player, panel);
        }
        catch (JourneyFailure failure)
        {
            Console.Error.WriteLine($"  drawing again failed: {failure.Message.Split('\n')[0]}");
            return false;
        }
    }

    /// <summary>
    /// Presses the panel's "Draw again" and pays as its question asks; where the creatures' room is full, the room that the shop
    /// offers is bought first, as long as the account can pay for it. Whether the draw was asked for.
    /// </summary>
    private static bool AskAgain(Player player, GachaCardPanel panel)
    {
        for (var extended = 0; extended < 2; extended++)
        {
            player.Click(panel._reGachaButton);
            player.WaitUntil(() => Asked() != null || RoomOffered() != null || IsMessageShown(), OpeningSeconds * 4, "the question");
            var question = Asked();
            if (question != null)
            {
                player.Click(question._EnteranceButton);
                return true;
            }
            var room = RoomOffered();
            if (room == null || !room._invenExtendConfirmButton.ActiveInTree) return false;

            // The room bought, the pop-up offers more, which the player declines before drawing again.
            player.Click(room._invenExtendConfirmButton).WaitUntil(IsReady, LongestOpeningSeconds, "the room").Wait(OpeningSeconds);
            var more = RoomOffered();
            if (more != null) player.Click(more._invenExtendCancleButton).Wait(OpeningSeconds);
            CloseMessages(player);
        }
        return false;
    }

    /// <summary>Leaves the cards, closes the purchase's message, and buys the same goods again by the way's last steps that show.
    /// </summary>
    private static bool BuyAgain(Player player, GachaCardPanel panel, string[] buying)
    {
        player.Click(panel._ExitPanel.ActiveInTree ? panel._ExitPanel : panel._exitButton).Wait(OpeningSeconds);
        CloseMessages(player);
        var from = Array.FindLastIndex(buying, step => Target(step) != null);
        if (from < 0) return false;

        return Array.TrueForAll(buying[from..], step => Take(player, step));
    }

    /// <summary>
    /// Waits for the cards of a draw that was asked for, an advert's among them, or for what the shop says instead, as that the
    /// account is short of the price; whether the draw came.
    /// </summary>
    /// <param name="before">The draw before, which the new one replaces; none for the way's own.</param>
    private static bool AwaitDraw(Player player, GachaCardPanel? before)
    {
        try
        {
            player.WaitUntil(() => IsNewDraw(before) || IsMessageShown() || RoomOffered() != null, AdvertPlacard.Seconds + ActionSeconds,
                "the draw");
        }
        catch (JourneyFailure)
        {
        }
        return IsNewDraw(before);
    }

    /// <summary>Whether a draw's panel shows, in place of the one before, if any.</summary>
    private static bool IsNewDraw(GachaCardPanel? before)
    {
        var next = Scenes.FindFirst<GachaCardPanel>();
        return next != null && next != before;
    }

    private static PvpEnterancePopup? Asked() =>
        Array.Find(Scenes.FindAll<PvpEnterancePopup>(), popup => popup.Owner.ActiveInTree && popup._EnteranceButton.ActiveInTree);

    private static AbyssResetConfirmPopup? RoomOffered() =>
        Array.Find(Scenes.FindAll<AbyssResetConfirmPopup>(), popup => popup.Owner.ActiveInTree && popup._invenExtend.ActiveInTree);

    private static bool IsMessageShown() => SystemPopupWindow.Instance != null && SystemPopupWindow.Instance.IsOpen;

    /// <summary>Closes the messages that show, by the back key, as a player does.</summary>
    private static void CloseMessages(Player player)
    {
        for (var presses = 0; presses < MostBackPresses && IsMessageShown(); presses++) player.Press(Key.Escape).Wait(OpeningSeconds);
    }
}
