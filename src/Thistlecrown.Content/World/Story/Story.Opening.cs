/*
 * Holds the scenes from the prologue to the knight's setting out, of both kinds: Scene for those
 * with an index of their own in Episode, Before and After for the two round the tutorial battle.
 * Finish reads these first, so their lines are numbered from 1 and their texts from 100_000. The
 * prologue is the one scene here that runs as a film, which LineRows treats differently from the
 * rest.
 */
using static Thistlecrown.Content.Roster;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;

namespace Thistlecrown.Content;

// How the crown was lost, and who was left to fetch it back.
public sealed partial class Story
{
    /// <summary>
    /// The prologue's first three lines move on after 4 seconds each; the fourth gets no time and
    /// carries the continue cue, so a line added after it would take over that part. Each names its
    /// own Backdrop, as a line doesn't inherit the one before it. The with that sets IsFilm applies
    /// to the whole scene, not to the line above it. For the battle, the 01 that ends
    /// TUTORIAL_STAGE_01 is read as 1, which makes the index 10_010 plus the value of START or END.
    /// </summary>
    private static StoryScene[] Opening =>
    [
        Scene(Episode.Prologue,
            Tell("Once there was a small green kingdom where nothing much ever happened, and everyone was proud of it.",
                "옛날 옛적, 별일이라곤 일어나지 않는 작고 푸른 왕국이 있었어요. 모두가 그걸 자랑으로 여겼지요.",
                "从前有个绿油油的小王国，那里从来不出什么大事，人人都为此自豪。") with { Backdrop = StoryArt.Morning },
            Tell("Its gardens bloomed for as long as the queen wore the Thistlecrown. It prickled, but she never complained.",
                "여왕이 엉겅퀴 왕관을 쓰고 있는 한 정원에는 꽃이 피었어요. 좀 따가웠지만 여왕은 한 번도 불평하지 않았답니다.",
                "只要女王戴着蓟之王冠，花园就四季盛开。王冠有点扎人，可她从不抱怨。") with { Backdrop = StoryArt.Morning, Prop = StoryArt.Crown },
            Tell("Then, on the night of the Harvest Fair, came someone who had not been invited.",
                "그러던 수확 축제의 밤, 초대받지 못한 손님이 찾아왔어요.",
                "直到丰收节的那个夜晚，来了一位没收到请柬的客人。") with { Backdrop = StoryArt.Blight },
            Say(Usurper, "Three hundred fairs, and not ONE invitation. Very well. I shall help myself to the first prize.",
                "축제가 삼백 번 열리도록 초대장 한 장이 없었다. 좋아, 일등 상은 내가 알아서 가져가마.",
                "三百届丰收节，一张请柬都没有！也罢，头奖我就自己来拿了。") with { Backdrop = StoryArt.Blight })
            with { TitleText = GeneralText.Prologue, IsFilm = true },

        Before(TUTORIAL_STAGE_01,
            Say(Usurper, "The crown, Heather. Hand it over, or I wilt every cabbage in the land.",
                "왕관을 내놓아라, 헤더. 아니면 온 나라의 양배추를 모조리 시들게 하겠다.", "交出王冠，石楠。不然我就让全国的卷心菜统统蔫掉。"),
            Say(Queen, "You are standing on my tulips. Foxglove, Sage: with me!",
                "지금 내 튤립을 밟고 있군요. 폭스글러브, 세이지, 나를 따르세요!", "你踩到我的郁金香了。狐铃，赛吉，跟我上！"),
            Say(Sage, "It has been a while, Majesty. I had better talk us through it.",
                "오랜만의 싸움이군요, 폐하. 제가 하나씩 짚어 드리겠습니다.", "好久没打仗了，陛下。还是让我一步一步来讲吧。")),

        After(TUTORIAL_STAGE_01,
            Say(Usurper, "Mine at last! Ow. Is it meant to prickle like this? No matter. Sleep, all of you!",
                "드디어 내 것이다! 아야. 원래 이렇게 따가운 건가? 상관없다. 모두 잠들어라!", "终于到手了！哎哟。它本来就这么扎人吗？不管了。统统给我睡吧！"),
            Say(Queen, "Someone will come for it... Someone always does... And someone water my tulips...",
                "누군가 되찾으러 갈 거예요... 늘 그랬으니까... 그리고 누가 내 튤립에 물 좀...", "会有人去夺回它的……总会有的……还有，谁去给我的郁金香浇浇水……"),
            Tell("The queen and all her knights fell asleep among the thorns. All but one, who had been sent out for jam.",
                "여왕과 기사들은 모두 가시덤불 속에 잠들었어요. 잼을 사러 심부름 간 딱 한 명만 빼고요.",
                "女王和她的骑士们都在荆棘中沉沉睡去。只有一位例外——他被派去买果酱了。") with { Backdrop = StoryArt.Blight }),

        Scene(Episode.Arrival,
            Say(Rowan, "I'm back! They only had gooseberry. ...Why is everybody snoring?",
                "다녀왔습니다! 구스베리 잼밖에 없더라고요. ...그런데 왜 다들 코를 골고 있죠?", "我回来啦！只剩醋栗味的了。……大家怎么都在打呼噜？"),
            Say(Marigold, "The Blight King has taken the crown, and nobody will wake until it is home. You are the last knight we have.",
                "마름병의 왕이 왕관을 가져갔어요. 왕관이 돌아올 때까지 아무도 깨지 않아요. 남은 기사는 당신뿐이에요.",
                "枯萎之王抢走了王冠，王冠不回来，谁也醒不了。你是我们最后的骑士了。"),
            Say(Rowan, "I've been a knight since Tuesday.", "저 화요일에 기사가 됐는데요.", "可我星期二才当上骑士。"),
            Say(Marigold, "Then you'll be nice and fresh. I'm Marigold, and I'll show you the way. Bring the jam.",
                "그럼 아주 팔팔하겠네요. 저는 메리골드예요. 길은 제가 안내할게요. 잼도 챙기세요.", "那正好，精神头足。我叫金盏，我来给你带路。果酱也带上。")),
    ];
}
