/*
 * Supplies the Chinese phrases for checking a composed message, and the finished message in its
 * punctuation stages. Phrases go to the inherited MessageContains and MessageIndexOf with a single
 * space between characters, and a new phrase must follow that spacing to match text built the same
 * way. FinalMessage passes its five texts to Stage.
 */
namespace Wrenna;

/// <summary>Recognises the father's message in Chinese.</summary>
public sealed class ChineseMessageTranslator : MessageTranslator
{
    public override bool IsGreetingCharles() => MessageContains(["你 好 查 尔 斯"]);

    public override bool IsGreetingGrandma() => MessageContains(["你 好 瓦 克 女 士"]);

    public override bool IsGreetingJoseph() => MessageContains(["你 好 约 瑟 夫"]);

    public override bool IsGreetingFather() => MessageContains(["你 好 爸 爸"]);

    public override bool IsGreetingWrenna() => MessageContains(["你 好 温 娜"]);

    public override bool IsGreetingBaby() => MessageContains(["你 好 宝 宝"]);

    public override bool IsGreetingFirstborn() => MessageContains(["你 好 第 一 胎"]);

    public override int EricaNameIndex() => MessageIndexOf(["艾 丽 卡"]);

    /// <summary>
    /// Some entries begin with a shorter one: "我 是 你 爸 爸" starts with "我 是 你 爸", at the same
    /// position.
    /// </summary>
    public override int CharlesIntroIndex() => MessageIndexOf([
        "我 是 爸 爸",
        "我 是 你 爸 爸",
        "我 是 你 爸",
        "我 是 爸",
        "我 是 查 尔 斯",
        "是 我 查 尔 斯",
        "我 是 你 的 爸 爸",
        "是 你 爸 爸 我",
        "是 爸 爸 我",
    ]);

    /// <summary>
    /// Many entries contain a shorter one at a later position: in "你 要 打 给 温 娜 瓦 克" the entry "打 给
    /// 温 娜 瓦 克" starts four characters in, spaces counted. Check how MessageIndexOf chooses among
    /// its entries before removing or reordering any.
    /// </summary>
    public override int WrennaRequestIndex() => MessageIndexOf([
        "打 个 电 话 给 温 娜 瓦 克",
        "给 温 娜 瓦 克 她 想 要 的",
        "温 娜 瓦 克 想 要 打 个 电 话",
        "给 温 娜 瓦 克 打 个 电 话",
        "听 温 娜 瓦 克 的 话",
        "打 给 温 娜 瓦 克",
        "打 电 话 给 温 娜 瓦 克",
        "给 温 娜 瓦 克 打 电 话",
        "给 温 娜 瓦 克 打 个 电 话",
        "给 温 娜 瓦 克 打 一 个 电 话",
        "打 一 个 电 话 给 温 娜 瓦 克",
        "要 打 给 温 娜 瓦 克",
        "要 打 电 话 给 温 娜 瓦 克",
        "要 给 温 娜 瓦 克 打 电 话",
        "要 打 个 电 话 给 温 娜 瓦 克",
        "要 给 温 娜 瓦 克 打 个 电 话",
        "要 给 温 娜 瓦 克 打 一 个 电 话",
        "要 打 一 个 电 话 给 温 娜 瓦 克",
        "你 要 打 给 温 娜 瓦 克",
        "你 要 打 电 话 给 温 娜 瓦 克",
        "你 要 给 温 娜 瓦 克 打 电 话",
        "你 要 打 个 电 话 给 温 娜 瓦 克",
        "你 要 给 温 娜 瓦 克 打 个 电 话",
        "你 要 给 温 娜 瓦 克 打 一 个 电 话",
        "你 要 打 一 个 电 话 给 温 娜 瓦 克",
        "你 应 该 打 电 话 给 温 娜 瓦 克",
        "你 应 该 给 温 娜 瓦 克 打 电 话",
        "你 应 该 打 个 电 话 给 温 娜 瓦 克",
        "你 应 该 给 温 娜 瓦 克 打 个 电 话",
        "你 应 该 给 温 娜 瓦 克 打 一 个 电 话",
        "你 应 该 打 一 个 电 话 给 温 娜 瓦 克",
        "你 该 打 电 话 给 温 娜 瓦 克",
        "你 该 给 温 娜 瓦 克 打 电 话",
        "你 该 打 个 电 话 给 温 娜 瓦 克",
        "你 该 给 温 娜 瓦 克 打 个 电 话",
        "你 该 给 温 娜 瓦 克 打 一 个 电 话",
        "你 该 打 一 个 电 话 给 温 娜 瓦 克",
        "应 该 打 给 温 娜 瓦 克",
        "应 该 打 电 话 给 温 娜 瓦 克",
        "应 该 给 温 娜 瓦 克 打 电 话",
        "应 该 打 个 电 话 给 温 娜 瓦 克",
        "应 该 给 温 娜 瓦 克 打 个 电 话",
        "应 该 给 温 娜 瓦 克 打 一 个 电 话",
        "应 该 打 一 个 电 话 给 温 娜 瓦 克",
    ]);

    public override bool HasAskedForVisit() => MessageContains(["拜 访", "看 看 温 娜 瓦 克"]);

    /// <summary>
    /// Only the first text is spaced character by character; the others leave a space just after
    /// inner punctuation. Split at spaces, the second is therefore a single piece. The last text
    /// also changes wording, as from 打电话给 to 打个电话给.
    /// </summary>
    public override string FinalMessage(int punctuationStep) => Stage(punctuationStep,
        "你 好 艾 瑞 卡 我 是 你 爸 爸 打 电 话 给 温 娜 瓦 克 给 到 她 想 要 的 拜",
        "你好艾瑞卡我是你爸爸打电话给温娜瓦克给到她想要的拜。",
        "你好艾瑞卡。 我是你爸爸。 打电话给温娜瓦克给到她想要的拜。",
        "你好艾瑞卡。 我是你爸爸。 打电话给温娜瓦克给到她想要的。 拜。",
        "你好， 艾丽卡。 我是你的爸爸。 打个电话给温娜瓦克， 并且给她她想要的。 拜。");
}
