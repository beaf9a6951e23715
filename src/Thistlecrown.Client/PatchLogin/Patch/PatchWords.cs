namespace Thistlecrown.Client;

/// <summary>
/// The built-in wording of the patch scene, in the language the player chose. The text tables come with the download, so these
/// texts can't be looked up in them.
/// </summary>
public static class PatchWords
{
    public static string FindThePairs => In("Find the pairs!", "같은 그림을 찾아요!", "找出成对的卡片！");

    public static string TapToPlay => In("Tap to play", "눌러서 시작", "点击开始");

    public static string Downloading => In("Downloading…", "내려받는 중…", "下载中…");

    public static string ContentSource => In("Content:", "콘텐츠:", "内容：");

    public static string QuitTitle => In("Quit", "종료", "退出");

    public static string QuitQuestion => In("Quit the game?", "게임을 종료할까요?", "要退出游戏吗？");

    public static (string Ok, string Yes, string No) Answers => (In("OK", "확인", "确认"), In("Yes", "예", "是"), In("No", "아니요", "否"));

    private static string In(string english, string korean, string chinese) => UserInfo.Instance.enLanguageType switch
    {
        enLanguage.KOREAN => korean,
        enLanguage.CHINESE => chinese,
        _ => english,
    };
}
