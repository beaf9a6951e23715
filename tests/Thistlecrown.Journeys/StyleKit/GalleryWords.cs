/*
 * Holds the texts that GalleryWindow writes on its controls and that the journey then uses to
 * find, click and check them, so both sides must take the same language from In.
 */
namespace Thistlecrown.Journeys;

/// <summary>The gallery's texts in one language.</summary>
public sealed record GalleryWords(
    string Title, string[] Tabs, string[] Stats, string Claim, string Off, string Sell, string Buy, string Ok,
    string Check, string New, string Name, string Typed, string Tip, string Story)
{
    /// <summary>
    /// A language without its own case gets the English texts. Each set needs four Tabs and three
    /// Stats to match the template, and Typed must fit the name field's limit of 12.
    /// </summary>
    public static GalleryWords In(TextLanguage language) => language switch
    {
        TextLanguage.Korean => new("보물 창고", ["조작", "순위", "아이콘", "연출"], ["공격력", "방어력", "체력"], "보상 받기", "입장 불가", "판매", "구매", "확인",
            "오늘은 그만 보기", "신규", "이름을 입력하세요", "엉겅퀴", "골드는 영웅과 장비를 강화하는 데 쓰입니다.",
            "엉겅퀴 왕관이 사라진 뒤로 언덕에는 안개가 걷히지 않았다."),
        TextLanguage.Chinese => new("宝库", ["控件", "排名", "图标", "动效"], ["攻击力", "防御力", "生命值"], "领取奖励", "暂未开放", "出售", "购买", "确定",
            "今天不再显示", "新", "请输入名字", "蓟花", "金币可用于强化英雄和装备。", "自从蓟花王冠失踪以后，山丘上的雾就再也没有散去。"),
        _ => new("Treasury", ["Controls", "Ranking", "Icons", "Motion"], ["Attack", "Defence", "Health"], "Claim reward",
            "Closed until tomorrow", "Sell", "Buy", "OK", "Don't show this again today", "New", "Enter a name", "Rowan",
            "Gold pays for reinforcing heroes and their gear.",
            "Ever since the thistle crown went missing, the mist has not lifted from the hills."),
    };
}
