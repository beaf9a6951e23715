/*
 * Holds the terms of service and the privacy policy in three languages and registers them as text
 * assets. Register walks through the table and adds two files for each language to the string
 * table bundle, six in all. The two English files are also registered as built-in, so they can be
 * had without that bundle.
 */
namespace Thistlecrown.Content;

/// <summary>The sample terms of service and privacy policy.</summary>
public sealed class Terms : IContentSource
{
    /// <summary>
    /// One row for each language, with the terms before the privacy policy; both are strings, so
    /// the compiler would not notice a swap. The closing quotes set how much indentation is cut
    /// from each line. The marks in square brackets colour the heading: the first opens the colour
    /// and [-] ends it. The numbered points match across the languages, so a change to one belongs
    /// in all three.
    /// </summary>
    private static readonly (TextLanguage Language, string Terms, string Privacy)[] Texts =
    [
        (TextLanguage.English, """
            [e9c46a]Terms of Service[-]
            1. Thistlecrown is played for fun. Nothing in it costs real money, and its coins and gems are worth none.
            2. Your account lives on your server. A guest account is reached only from this device, so keep its data folder safe.
            3. Choose a name that you would be glad to hear called across a village square.
            4. Be kind to other players. Whoever runs a server may close accounts that spoil the game for others.
            5. You may leave at any time: withdraw your account in the options.
            """, """
            [e9c46a]Privacy Policy[-]
            1. The server keeps your nickname, your progress, a random account id and a random device id.
            2. They are used to run the game and for nothing else.
            3. With the built-in server, all of this stays on your own computer.
            4. Your options and your account id are saved in your data folder; the id is encrypted.
            """),
        (TextLanguage.Korean, """
            [e9c46a]이용약관[-]
            1. 시슬크라운은 즐거움을 위한 게임입니다. 실제 돈이 들지 않으며, 골드와 다이아는 현금 가치가 없습니다.
            2. 계정은 플레이하는 서버에 보관됩니다. 게스트 계정은 이 기기에서만 접속할 수 있으니 데이터 폴더를 잘 보관해 주세요.
            3. 마을 광장에서 불려도 부끄럽지 않은 이름을 골라 주세요.
            4. 다른 플레이어를 배려해 주세요. 서버 운영자는 게임을 방해하는 계정을 정지할 수 있습니다.
            5. 옵션에서 언제든지 탈퇴할 수 있습니다.
            """, """
            [e9c46a]개인정보 처리방침[-]
            1. 서버는 닉네임, 진행 상황, 무작위 계정 ID와 기기 ID를 보관합니다.
            2. 이 정보는 게임 운영에만 사용됩니다.
            3. 내장 서버를 사용하면 모든 정보는 내 컴퓨터에만 남습니다.
            4. 옵션과 계정 ID는 데이터 폴더에 저장되며, ID는 암호화됩니다.
            """),
        (TextLanguage.Chinese, """
            [e9c46a]服务条款[-]
            1. 《蓟冠》仅供娱乐。游戏不收取任何费用，金币与钻石没有现金价值。
            2. 账号保存在你所游玩的服务器上。游客账号只能从本设备登录，请妥善保管数据文件夹。
            3. 请取一个在村口被人喊出来也不会脸红的名字。
            4. 请善待其他玩家。服务器运营者可以关闭破坏游戏的账号。
            5. 你可以随时在设置中注销账号。
            """, """
            [e9c46a]隐私政策[-]
            1. 服务器会保存你的昵称、游戏进度以及随机生成的账号编号和设备编号。
            2. 这些信息仅用于运行游戏。
            3. 使用内置服务器时，所有信息都只留在你的电脑上。
            4. 设置与账号编号保存在数据文件夹中，编号经过加密。
            """),
    ];

    public void Register(ContentBuild build)
    {
        foreach (var (language, terms, privacy) in Texts)
        {
            (string, string)[] files = [(TextFile.TermsNameOf(language), terms), (TextFile.PrivacyPolicyNameOf(language), privacy)];
            foreach (var (name, text) in files)
            {
                // The lambda makes a new asset on each call. Loop variables are fresh for each
                // turn of a foreach, so every lambda keeps its own text even when it runs after
                // the loop.
                build.Add(BUNDLELIST.TABLE_STRING, name, () => new StringAsset { Text = text });
                // The built-in copy has the same file name as the one in the bundle, with the
                // folder put before it.
                if (language == TextLanguage.English) build.BuiltIn("Table/String/" + name, () => new StringAsset { Text = text });
            }
        }
    }
}
