/*
 * Holds the scenes of the campaign's battles as data, one array per region, which Journey joins
 * for Finish to turn into rows. Before and After tie a scene to a stage and derive its episode
 * index from the stage's name; Say and Tell make its lines. The speakers are families from Roster,
 * and their roles decide on which side of the screen they stand. A scene can seat two foes and two
 * friends, or four friends when no foe speaks; one speaker more would have no slot, and the lookup
 * in LineRows would throw.
 */
using static Thistlecrown.Content.Roster;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;

namespace Thistlecrown.Content;

// The six regions: each opens at its first stage and ends when its boss has fallen.
public sealed partial class Story
{
    /// <summary>
    /// Finish walks the scenes in this order and numbers lines and texts as it goes, so a scene
    /// inserted here renumbers the lines that follow. Episode indexes don't move, since they come
    /// from the stage. The regions stand in the order of their stage numbers, 100 to 609.
    /// </summary>
    private static StoryScene[] Journey => [.. MeadowRoad, .. MushroomMarsh, .. AmberRuins, .. FrostPeaks, .. EmberCaldera, .. ThornCastle];

    /// <summary>
    /// STAGE_100 gives 10_000 + 100 * 10 = 11_000 plus the value of START or END, and STAGE_101
    /// gives 11_010 plus that of END. Neighbouring stages keep apart as long as those values stay
    /// below 10. Words go in as English, Korean, Chinese; all are strings, so the compiler can't
    /// catch a swap.
    /// </summary>
    private static StoryScene[] MeadowRoad =>
    [
        Before(STAGE_100,
            Say(Goblin, "Halt! New king, new rules. The toll for this road is everything you've got.",
                "멈춰라! 새 왕에는 새 규칙. 이 길의 통행료는 가진 것 전부다.", "站住！新国王，新规矩。过路费是你身上所有的东西。"),
            Say(Rowan, "I've got a sword and some jam. You can have the sword, pointy end first.",
                "가진 건 검하고 잼뿐인데. 검은 줄게, 뾰족한 쪽부터.", "我只有一把剑和一罐果酱。剑可以给你，尖的那头先给。")),
        After(STAGE_100,
            Say(Briar, "Dreadful footwork. Lovely spirit. I'm Briar, and I can't bear to watch you do that alone again.",
                "발놀림은 엉망인데 기백은 좋네. 난 브라이어. 네가 또 혼자 그러는 꼴은 못 보겠어.", "步法一塌糊涂，气势倒是不错。我叫蔷薇，实在看不下去你再一个人打了。"),
            Say(Rowan, "Thank you! I think.", "고마워요! ...칭찬 맞죠?", "谢谢！……这是在夸我吧？")),
        After(STAGE_101,
            Say(Poppy, "Was that bang one of mine? No? Pity. I'm Poppy. Take me along, and the next one will be.",
                "방금 그 쾅 소리, 내 거였어? 아니야? 아쉽다. 난 포피야. 데려가 주면 다음 건 내가 낼게.", "刚才那声巨响是我弄的吗？不是？真可惜。我叫波比，带上我，下一声就是我的了。"),
            Say(Briar, "She walks in front. Well in front.", "쟤는 앞에서 걷게 하자. 한참 앞에서.", "让她走前面。离远一点的前面。")),
        After(STAGE_109,
            Say(Ogre, "Mossback only wanted a nap. But thorns grew in Mossback's bed.",
                "이끼등은 낮잠만 자고 싶었다. 그런데 이끼등 침대에 가시가 자랐다.", "苔背只想睡个午觉。可是苔背的床上长了刺。"),
            Say(Rowan, "We'll have them out, I promise. Which way did the crown go?",
                "꼭 뽑아 줄게요. 왕관은 어느 쪽으로 갔나요?", "我保证帮你拔干净。王冠往哪边去了？"),
            Say(Ogre, "Into the marsh. Follow the sound of somebody saying ow.", "늪으로. 아야, 아야 하는 소리를 따라가라.", "进沼泽了。跟着“哎哟哎哟”的声音走就行。")),
    ];

    /// <summary>
    /// Speakers get their slots in the order of their first lines. If none of Briar, Morel and
    /// Poppy has a foe's role, they take slots 0, 3 and 1, so putting Morel's line first would make
    /// Morel and Briar change sides.
    /// </summary>
    private static StoryScene[] MushroomMarsh =>
    [
        Before(STAGE_200,
            Say(Briar, "These boots were new this morning.", "이 장화, 오늘 아침에 새로 신은 건데.", "这双靴子今天早上还是新的。"),
            Say(Morel, "Welcome to the marsh, children. Don't eat the mushrooms, and whatever they say, don't answer back.",
                "늪에 잘 왔다, 얘들아. 버섯은 먹지 말고, 버섯이 뭐라 하든 말대꾸도 하지 말거라.", "欢迎来到沼泽，孩子们。别吃蘑菇，不管蘑菇说什么，也别顶嘴。"),
            Say(Poppy, "Too late. Here they come!", "늦었어요. 저기 몰려온다!", "晚啦。它们过来了！")),
        After(STAGE_209,
            Say(Kraken, "He promised me eight new gloves. Eight! And what came? One mitten.",
                "새 장갑을 여덟 짝 준다고 했단 말이다. 여덟 짝! 그런데 온 건 손모아장갑 한 짝이었지.", "他答应送我八只新手套。八只！结果呢？就来了一只连指的。"),
            Say(Marigold, "I knit, Your Grace. Tell us where he went, and you'll have all eight by winter.",
                "제가 뜨개질을 좀 해요, 부인. 어디로 갔는지 알려 주시면 겨울 전에 여덟 짝 다 떠 드릴게요.", "我会织毛线，夫人。告诉我们他去了哪儿，入冬前八只都给您织好。"),
            Say(Kraken, "Across the desert. In lilac, if you please.", "사막 너머로 갔다. 색은 연보라로 부탁하마.", "穿过沙漠去了。要淡紫色的，有劳。")),
    ];

    /// <summary>
    /// Golem speaks twice in the closing scene but counts once in SlotsOf, so both lines show the
    /// portrait in the same slot.
    /// </summary>
    private static StoryScene[] AmberRuins =>
    [
        Before(STAGE_300,
            Say(Marigold, "These ruins were the greatest garden in the world, until its gardener went away.",
                "이 폐허는 세상에서 제일 큰 정원이었대요. 정원사가 떠나기 전까지는요.", "这片废墟曾是世上最大的花园，直到园丁离开了它。"),
            Say(Rowan, "There's sand in the jam.", "잼에 모래가 들어갔어요.", "果酱里进沙子了。"),
            Say(Poppy, "Ooh, crunchy! Look, even the skeletons want some.", "오, 바삭하겠다! 봐, 해골들도 먹고 싶은가 봐.", "哇，脆脆的！你看，连骷髅都想来一口。")),
        After(STAGE_309,
            Say(Golem, "ORDERS: GUARD THE GARDEN UNTIL MASTER RETURNS FROM THE FAIR. HE IS THREE HUNDRED YEARS LATE.",
                "명령: 주인님이 축제에서 돌아오실 때까지 정원을 지킬 것. 삼백 년째 늦고 계심.", "命令：守护花园，直到主人从丰收节回来。他已迟到三百年。"),
            Say(Rowan, "Your master wouldn't be tall, gloomy and rather thorny?",
                "혹시 그 주인님이 키 크고, 음침하고, 가시가 좀 많은 분인가요?", "你的主人该不会是个又高、又阴沉、浑身是刺的家伙吧？"),
            Say(Golem, "HE USED TO HUM. HE WENT NORTH.", "예전에는 콧노래를 부르셨음. 북쪽으로 가셨음.", "他以前爱哼歌。他往北去了。")),
    ];

    /// <summary>
    /// The scenes name their stage by its enum value; EpisodeRow looks up the stage's row to get
    /// the map index, and a stage without a row leaves -1. The closing scene's episode index is
    /// 14_090 plus the value of END.
    /// </summary>
    private static StoryScene[] FrostPeaks =>
    [
        Before(STAGE_400,
            Say(Snowdrop, "Hush! One loud noise up here, and the whole mountain comes down to see who made it.",
                "쉿! 여기서 큰 소리를 내면 누가 그랬나 보려고 산이 통째로 내려와요.", "嘘！在这儿弄出一点大动静，整座山都会下来看看是谁干的。"),
            Say(Briar, "Poppy. Put it back in the bag.", "포피. 그거 가방에 도로 넣어.", "波比。把它放回包里。"),
            Say(Poppy, "I was only warming my hands on the fuse.", "심지에 손 좀 녹이던 것뿐이야.", "我只是借引线暖暖手嘛。")),
        After(STAGE_409,
            Say(Yeti, "I judged that fair, long ago. He brought a thistle he had grown himself. We all laughed and called it a weed.",
                "오래전 그 축제의 심사위원이 나였지. 그는 손수 키운 엉겅퀴를 가져왔고, 우린 잡초라며 웃었어.",
                "很久以前，我是那届丰收节的评委。他带来一株亲手种的蓟花，我们却都笑它是杂草。"),
            Say(Marigold, "And then we made a crown of it, and never told him. Oh dear.",
                "그래 놓고 그걸로 왕관을 만들고는 알려 주지도 않았군요. 이런.", "后来我们拿它做了王冠，却一直没告诉他。哎呀。")),
    ];

    /// <summary>
    /// Dragon's two lines in a row become two dialogue rows, each with an index and a text of its
    /// own. Neither scene is a film, so AutoTime is 0 throughout and no line carries the continue
    /// cue.
    /// </summary>
    private static StoryScene[] EmberCaldera =>
    [
        Before(STAGE_500,
            Say(Sorrel, "The thorn castle? Straight across the lava. Lovely weather for it!",
                "가시 성이요? 용암만 곧장 건너면 돼요. 날씨도 딱 좋네요!", "荆棘城堡？从岩浆上直走就到。今天天气正合适！"),
            Say(Rowan, "My armour is starting to smell of toast.", "갑옷에서 토스트 냄새가 나기 시작했어요.", "我的盔甲开始有烤面包的味道了。"),
            Say(Poppy, "I want to live here.", "나 여기서 살래.", "我想住在这儿。")),
        After(STAGE_509,
            Say(Dragon, "Enough! I only guard his gate because he keeps my mountain free of weeds.",
                "그만! 내 산의 잡초를 뽑아 주니까 문을 지켜 준 것뿐이다.", "够了！我替他看门，只是因为他帮我的山除草。"),
            Say(Dragon, "Go gently. Every year he sits by the letter box for the whole of harvest week.",
                "살살 대해 줘라. 그는 해마다 수확 주간 내내 우편함 옆에 앉아 있으니까.", "对他温柔点。每年丰收节那一周，他都一直守在信箱旁边。"),
            Say(Rowan, "Marigold, have you got a pen?", "메리골드, 펜 있어요?", "金盏，你带笔了吗？")),
    ];

    /// <summary>
    /// Two scenes hang on STAGE_609, and only the value of START or END tells their indexes apart.
    /// The closing Tell has no speaker, so its row gets the chronicle's name and an empty portrait.
    /// Its Backdrop and Prop hold for that line alone and have to be names that StoryArt registers.
    /// </summary>
    private static StoryScene[] ThornCastle =>
    [
        Before(STAGE_600,
            Say(Briar, "Thorns on the walls, thorns on the stairs. Thorns on the doormat.",
                "벽에도 가시, 계단에도 가시. 현관 깔개에도 가시네.", "墙上是刺，楼梯上是刺，连门垫上都是刺。"),
            Say(Marigold, "And every one beautifully pruned. Wipe your feet, everybody.",
                "그런데 하나같이 곱게 다듬어져 있네요. 다들 발 닦고 들어가요.", "而且每一根都修剪得整整齐齐。大家进门先擦擦脚。")),
        Before(STAGE_609,
            Say(BlightKing, "So they sent the errand boy. Have you come to laugh at my thistle too?",
                "심부름꾼을 보냈군. 너도 내 엉겅퀴를 비웃으러 왔느냐?", "他们就派了个跑腿的来。你也是来嘲笑我的蓟花的吗？"),
            Say(Rowan, "No, I've brought you a lett...", "아뇨, 편지를 가져왔...", "不，我给你带了一封……"),
            Say(BlightKing, "SILENCE! I have been practising this battle for three centuries!",
                "닥쳐라! 이 싸움을 삼백 년 동안 연습했단 말이다!", "住口！这一仗我已经练了三百年了！")),
        After(STAGE_609,
            Say(Rowan, "As I was saying: a letter. You're invited to the Harvest Fair. We'd like you to judge the flowers.",
                "아까 하려던 말인데요, 편지예요. 수확 축제에 초대합니다. 꽃 심사를 맡아 주세요.", "我刚才想说的是：一封信。邀请你参加丰收节，还想请你当花卉评委。"),
            Say(BlightKing, "...It has my name on it. Oh, take the crown, it prickles. Will there be jam?",
                "...내 이름이 적혀 있군. 에잇, 왕관은 가져가라, 따갑기만 하니. 잼도 나오느냐?", "……上面写着我的名字。唉，王冠拿去吧，扎得慌。到时候有果酱吗？"),
            Say(Rowan, "Gooseberry. It's a bit crunchy.", "구스베리 잼이요. 좀 바삭하긴 하지만.", "醋栗味的。就是有点硌牙。"),
            Tell("The queen woke, and the tulips were watered. But old thorns have deep roots, and there is weeding still to do.",
                "여왕은 깨어났고 튤립은 물을 마셨어요. 하지만 묵은 가시덤불은 뿌리가 깊어, 뽑을 것이 아직 남았답니다.",
                "女王醒了，郁金香也浇上了水。不过老荆棘的根扎得很深，要除的草还多着呢。") with { Backdrop = StoryArt.Morning, Prop = StoryArt.Crown }),
    ];
}
