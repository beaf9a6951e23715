/*
 * Holds the scenes that hang on no battle. Scene takes the episode index straight from the Episode
 * value and marks the scene as UI, and the lines then go through the same Finish, SlotsOf and IdOf
 * as those of the campaign. With no Stage set, EpisodeRow finds no stage row and writes -1 as the
 * map stage index. Nothing here decides when a scene plays: its row only carries the index and the
 * type.
 */
using static Thistlecrown.Content.Roster;

namespace Thistlecrown.Content;

// The scenes with which the tutorial introduces each side content.
public sealed partial class Story
{
    /// <summary>
    /// Finish takes these last, so a scene added here leaves the line and text numbers of the
    /// opening and the journey as they are. Its Episode value must differ from the others and stay
    /// clear of the numbers that At makes from 10_000 upwards. In the arena scene Briar speaks
    /// first and third and keeps one slot for both lines.
    /// </summary>
    private static StoryScene[] Lessons =>
    [
        Scene(Episode.Mail,
            Say(Marigold, "The postman slept through the curse, but then he always did. The mail still comes.",
                "집배원도 저주로 잠들었지만, 원래도 늘 자던 분이라 우편은 그대로 와요.", "邮差也中咒睡着了，不过他本来就总在睡。信照样会送到。"),
            Say(Rowan, "There might be presents! Let's look in the mail box.", "선물이 왔을지도 몰라요! 우편함을 열어 봐요.", "说不定有礼物！我们去看看邮箱吧。")),

        Scene(Episode.Friends,
            Say(Marigold, "Other travellers are on the road too. Friends can send each other a heart every day.",
                "길 위에는 다른 여행자들도 있어요. 친구끼리는 매일 하트를 주고받을 수 있답니다.", "路上还有别的旅行者。好友之间每天都能互赠爱心。"),
            Say(Briar, "Go and say hello, Rowan. Don't open with the jam.", "가서 인사해, 로완. 잼 얘기부터 꺼내진 말고.", "去打个招呼吧，罗文。别一开口就说果酱。")),

        Scene(Episode.FriendRaid,
            Say(Poppy, "I found a monster too big for my biggest bomb. I've never been so happy.",
                "제일 큰 폭탄으로도 안 되는 괴물을 찾았어. 이렇게 행복한 건 처음이야.", "我发现一只连我最大的炸弹都炸不动的怪物。从没这么开心过。"),
            Say(Marigold, "Then call a raid. Your friends take turns at it, and everyone shares the reward.",
                "그럼 레이드를 열어요. 친구들이 번갈아 싸우고 보상은 다 같이 나눠요.", "那就发起团战吧。好友们轮流上阵，奖励人人有份。")),

        Scene(Episode.Arena,
            Say(Briar, "The arena is open! Our team against another traveller's, with medals for the winner.",
                "투기장이 열렸어! 다른 여행자의 팀과 겨뤄서 이기면 메달을 받지.", "竞技场开放了！和其他旅行者的队伍较量，赢了就有奖章。"),
            Say(Rowan, "And for the loser?", "지면요?", "那输了呢？"),
            Say(Briar, "Advice from me. At length. So pick a good team.", "내 조언을 듣게 돼. 아주 길게. 그러니 팀을 잘 짜.", "听我的指点。很长很长的那种。所以好好挑队伍。")),

        Scene(Episode.DailyDungeon,
            Say(Morel, "There is a cellar under the hill that leads somewhere else on each day of the week.",
                "언덕 아래 지하실은 요일마다 다른 곳으로 이어진단다.", "山丘下有个地窖，一周七天，每天通往不同的地方。"),
            Say(Marigold, "It's full of just what heroes need to grow. Let's see what today has brought.",
                "영웅을 키우는 데 필요한 것들이 가득해요. 오늘은 뭐가 있는지 보러 가요.", "里面全是英雄成长需要的东西。去看看今天有什么吧。")),

        Scene(Episode.AbyssRing,
            Say(Damson, "I dreamt of a ring of battles and treasure chests, going round and round. Then I fell into it.",
                "전투와 보물 상자가 빙글빙글 도는 고리 꿈을 꿨어... 그러다 진짜로 빠졌지.", "我梦见一个圆环，战斗和宝箱转呀转……然后我就掉进去了。"),
            Say(Rowan, "I stopped listening at treasure. Show us the Abyss Ring!",
                "보물이라는 말 뒤로는 못 들었어요. 심연의 고리로 안내해 줘요!", "听到“宝箱”之后我就没再听了。快带我们去深渊之环！")),

        Scene(Episode.Dispatch,
            Say(Marigold, "The heroes who stay at home have started alphabetising the pantry. They need something to do.",
                "집에 남은 영웅들이 찬장을 가나다순으로 정리하기 시작했어요. 일거리가 필요해요.", "留在家里的英雄们已经开始给食品柜按笔画排序了。得给他们找点事做。"),
            Say(Rowan, "Send them on errands! It worked out well for me.", "파견 심부름을 보내요! 저도 그 덕을 봤잖아요.", "派他们去跑腿吧！我就是这么走运的。")),

        Scene(Episode.Homeward,
            Say(Marigold, "That's enough heroics for one afternoon. Home, everybody: the kettle is on.",
                "오늘 오후의 영웅 노릇은 이만하면 됐어요. 다들 돌아가요, 찻물 올려놨어요.", "今天下午的英雄当得够多了。大家回家吧，茶已经烧上了。")),
    ];
}
