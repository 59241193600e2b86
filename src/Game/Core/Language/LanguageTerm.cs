namespace Kerbline.Game.Core;

/// <summary>
/// Localisation terms that the rules refer to. A member's name is its key; some members stand for a numbered family.
/// </summary>
public enum LanguageTerm
{
    /// <summary>Loading tips, numbered from 1.</summary>
    加载界面Tips = 0,

    /// <summary>Names of the daily tasks, numbered from 1.</summary>
    每日任务 = 1,

    /// <summary>What each daily task asks, numbered from 1.</summary>
    每日任务描述 = 2,

    /// <summary>Names of the achievements, numbered from 1.</summary>
    成就 = 3,

    /// <summary>What each achievement asks, numbered from 1.</summary>
    成就描述 = 4,

    /// <summary>Not enough gold.</summary>
    金币不足 = 5,

    /// <summary>Not enough diamonds.</summary>
    钻石不足 = 6,

    /// <summary>Air time.</summary>
    飞行时间 = 9,

    /// <summary>Knock-downs.</summary>
    撞翻 = 10,

    /// <summary>Perfect nitro.</summary>
    完美氮气 = 11,

    /// <summary>Clean driving.</summary>
    安全行驶 = 12,

    /// <summary>City damage.</summary>
    城市破坏 = 13,

    /// <summary>Near miss.</summary>
    惊险超车 = 14,

    /// <summary>Flat spin.</summary>
    水平螺旋 = 15,

    /// <summary>Barrel roll.</summary>
    桶滚 = 16,

    /// <summary>Gift code accepted.</summary>
    认证成功 = 17,

    /// <summary>Gift code refused.</summary>
    认证失败 = 18,

    /// <summary>Goods received.</summary>
    支付成功 = 19,

    /// <summary>You cannot go back now.</summary>
    你不能返回 = 22,

    /// <summary>Not a valid gift code.</summary>
    无效的兑换码 = 24,

    /// <summary>The name cannot be empty.</summary>
    名字不能为空 = 25,

    /// <summary>Task {tmp} is complete.</summary>
    任务完成 = 27,

    /// <summary>Achievement {tmp} is reached.</summary>
    成就达成 = 28,

    /// <summary>Car {tmp} is repaired.</summary>
    维修完毕 = 29,

    /// <summary>Sign in.</summary>
    登录 = 30,

    /// <summary>Sign out.</summary>
    登出 = 31,

    /// <summary>Classic race.</summary>
    经典赛 = 34,

    /// <summary>Elimination race.</summary>
    淘汰赛 = 35,

    /// <summary>One against one.</summary>
    单挑赛 = 36,

    /// <summary>Time trial.</summary>
    计时赛 = 37,

    /// <summary>Test drive.</summary>
    试驾赛 = 38,

    /// <summary>The rules of each race type, numbered from 1.</summary>
    模式说明 = 39,

    /// <summary>Cars of class {tmp} only.</summary>
    仅限该等级车 = 40,

    /// <summary>"Only", before a car's name.</summary>
    仅仅 = 41,

    /// <summary>Tokyo.</summary>
    东京 = 42,

    /// <summary>Rio.</summary>
    里约 = 43,

    /// <summary>New York.</summary>
    纽约 = 44,

    /// <summary>London.</summary>
    伦敦 = 45,

    /// <summary>Chapter titles, numbered from 1.</summary>
    章节 = 46,

    /// <summary>Waiting for the opponent.</summary>
    加载中 = 47,

    /// <summary>The opponent is ready.</summary>
    加载完成 = 48,

    /// <summary>Best place.</summary>
    最好排名 = 49,

    /// <summary>Best time.</summary>
    最好时间 = 50,

    /// <summary>Any car.</summary>
    任意车 = 51,

    /// <summary>Finish in place {tmp}.</summary>
    完成比赛名次 = 53,

    /// <summary>Not unlocked yet.</summary>
    尚未达到解锁条件 = 56,

    /// <summary>Needs licence grade {tmp}.</summary>
    需要驾驶级别 = 57,

    /// <summary>Cars of class {tmp}.</summary>
    S级车 = 58,

    /// <summary>Buy.</summary>
    购买 = 59,

    /// <summary>Apply.</summary>
    应用 = 60,

    /// <summary>The betting rules, with the ante as {tmp}.</summary>
    赌场规则 = 62,
}
