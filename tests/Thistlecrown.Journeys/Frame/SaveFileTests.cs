/*
 * Checks what FileManager, GameOption, SaveStore and the two logs write under DataFolder.Root and
 * what they give back. The tests save through one of these classes, then change something around
 * it, such as a restart, a log-out, another nickname or a file already there, and read again.
 * SavedFiles lists the files on disk for checks of names and raw contents, and FixedTime stands in
 * for the shared Clock.Calendar where a log's time stamps are compared.
 */
using static Thistlecrown.Client.enSaveFileType;
using static Thistlecrown.Protocol._enAccessMethod;
using GameOption = Thistlecrown.Client.GameOption;

namespace Thistlecrown.Journeys;

/// <summary>What the game keeps between runs.</summary>
public sealed class SaveFileTests : Journey
{
    private static FileManager Files => FileManager.instance;

    [Fact]
    public void Saved_values_survive_a_restart_and_the_login_id_is_not_in_the_clear() => OnStage(player =>
    {
        GameOption.intance.IsSoundBgm = false;
        GameOption.intance.Gamespeed = GameSpeedButtonsState.SPPED3X;
        GameOption.intance.IsStopSkillDirectingAction = false;
        Files.SaveCurrentLoginMode(UserLoginInfo, enAccessMethod_Guest);
        Files.SaveLoginData(UserLoginInfo, enAccessMethod_Guest, "guest-secret");
        Files.SaveData(UserLoginInfo, "provider-secret");

        player.Game.QuitAndReset();

        var options = GameOption.intance;
        // The first two options come back as they were set, but IsStopSkillDirectingAction was set
        // to false and is true again after the restart.
        Assert.Equal((false, GameSpeedButtonsState.SPPED3X, true),
            (options.IsSoundBgm, options.Gamespeed, options.IsStopSkillDirectingAction));
        // Asking with enAccessMethod_None gives the login of the mode saved by
        // SaveCurrentLoginMode, here the guest's.
        Assert.Equal(new(enAccessMethod_Guest, "guest-secret", ""), Files.LoadLoginData(UserLoginInfo, enAccessMethod_None));
        Assert.Equal("provider-secret", Files.LoadData<string>(UserLoginInfo));
        // Both secrets end in "-secret", so one search of each file covers the two.
        Assert.All(SavedFiles(), file => Assert.DoesNotContain("-secret", File.ReadAllText(file)));
    });

    [Fact]
    public void A_plain_login_of_an_earlier_install_is_read_but_is_not_the_current_one() => Isolated(() =>
    {
        SaveStore.Save(nameof(UserLoginInfo), nameof(enAccessMethod_Guest), "old-id");
        SaveStore.Save(nameof(UserLoginInfo), nameof(enAccessMethod_None), "stray-id");

        Assert.Equal("old-id", Files.LoadLoginData(UserLoginInfo, enAccessMethod_Guest).LoginID);
        // No current mode was saved, so None gives an empty login, and the id stored under None's
        // own name is not picked up.
        Assert.Equal(new(enAccessMethod_None, "", ""), Files.LoadLoginData(UserLoginInfo, enAccessMethod_None));
    });

    [Fact]
    public void Each_account_has_its_own_files_which_outlast_a_log_out() => Isolated(() =>
    {
        // The nickname becomes part of a file's name, so it holds characters that would otherwise
        // lead to another folder or be refused in a file name.
        UserInfo.Instance.NickName = "../../Rowan?tag=x";
        Files.SaveEditTeamIndex(3);
        // The PVP team's index is not kept: the 3 saved before it is what is read back.
        Files.SaveEditTeamIndex(GameRule.TeamPVPIndex);
        Files.SaveLoginData(UserLoginInfo, enAccessMethod_Guest, "guest");
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;

        Files.RemoveAllFiles();

        Assert.Equal(3, Files.GetEditTeamIndex(0));
        Assert.Contains(SavedFiles(), file => file.Contains("Rowan"));
        Assert.Equal((false, enAutoMode.enAM_NONE), (Files.HasSaveData(UserLoginInfo), GameOption.intance.AutoMode));
        UserInfo.Instance.NickName = "Hazel";
        Assert.Equal(0, Files.GetEditTeamIndex(0));
    });

    [Fact]
    public void A_default_is_saved_only_into_a_file_that_is_missing() => Isolated(() =>
    {
        Files.LoadData(UserEvent, "first", 1);
        // The first call created the file, so this default is not written into it. That is why
        // "second" later gives the new default, 9, while "first" still gives 1.
        Files.LoadData(UserEvent, "second", 2);

        Assert.Equal((1, 9), (Files.LoadData(UserEvent, "first", 9), Files.LoadData(UserEvent, "second", 9)));
    });

    [Theory]
    [InlineData(2_048_000, 2)]
    [InlineData(2_048_001, 1)]
    public void The_capped_log_starts_over_once_it_is_past_its_limit(int size, int lines) => Isolated(() =>
    {
        FIleLog.log("first");
        // The x's and the line break make exactly size bytes. At 2,048,000 the next line is still
        // appended, making two; one byte more and the file starts over with one.
        File.WriteAllText(FIleLog.LogPath, new string('x', size - 1) + "\n");

        FIleLog.log("last");

        Assert.Equal(lines, File.ReadAllLines(FIleLog.LogPath).Length);
        // The pattern is anchored at its start, so also with two lines in the file Read has to
        // give the last one alone, without the x's.
        Assert.Matches(@"^\d{8} \d\d:\d\d:\d\d last$", FIleLog.Read());
    });

    [Fact]
    public void Each_log_stamps_its_lines_on_its_own_clock() => Isolated(() =>
    {
        var calendar = Clock.Calendar;
        try
        {
            Clock.Calendar = new FixedTime(new(2026, 3, 4, 9, 5, 7));
            UtilDebug.Instance.Write("morning");
            UtilDebug.Instance.Write(42);
            Clock.Calendar = new FixedTime(new(2026, 3, 4, 21, 5, 7));
            FIleLog.log("evening");
        }
        finally
        {
            // The calendar is static, so it has to be put back even when a write fails, or later
            // tests would run at the fixed time.
            Clock.Calendar = calendar;
        }

        // This log writes the hour without a leading zero and has no date. The other keeps its
        // line out of this file and stamps 21:05 as 09:05, a twelve-hour clock with no mark for
        // the afternoon.
        Assert.Equal("[9:05:07] morning\n[9:05:07] 42\n", File.ReadAllText(Path.Join(DataFolder.Root, "log.txt")));
        Assert.Equal("20260304 09:05:07 evening", FIleLog.Read());
    });

    private static string[] SavedFiles() => Directory.GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories);

    /// <summary>A calendar that stands still, in a zone without offset.</summary>
    private sealed class FixedTime(DateTime now) : TimeProvider
    {
        /// <summary>
        /// Without this the machine's own zone would shift the local time, and the stamps expected
        /// above would hold only in some places.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(now, TimeSpan.Zero);
    }
}
