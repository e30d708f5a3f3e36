/*
 * Builds the game's texts in code and finds them by the name of their LangType member. Init runs
 * the Add methods, each of which covers one group of texts, and then indexes the finished rows by
 * name for Get. LanguageMod picks the column for the current language and fills the placeholders
 * with string.Format, so a row holds a format and not the final text. The same values fill either
 * column, which is why the Chinese and the English of a row must give each index the same meaning.
 */
using static Varnholt.LangType;

namespace Varnholt;

/// <summary>Every text that the player reads, in Chinese and in English.</summary>
public class LanguageTable : TableBase<LanguageTable, LanguageRow>
{
    /// <summary>
    /// The rows by the name of their key. Init fills it after all rows have been added, so a row
    /// that is added later would not be found by name.
    /// </summary>
    private readonly Dictionary<string, LanguageRow> mStrRows = [];

    /// <summary>
    /// Gives null for an unknown key and does not throw. LanguageMod turns that null into an empty
    /// text, and Lang.Get then shows the key itself, so a missing row appears on the screen as its
    /// key.
    /// </summary>
    public static LanguageRow? Get(string key) => Singleton.mStrRows.GetValueOrDefault(key);

    protected override void Init()
    {
        // The order of these groups does not matter to a lookup, but all of them have to come
        // before the loop that builds the index. A new group needs its call here, or its keys stay
        // without a text.
        AddCommonTexts();
        AddSkillNames();
        AddSkillDescriptions();
        AddItemDescriptions();
        AddDialogue();
        AddUnitAndChapterNames();
        AddPrompts();
        AddItemNames();
        AddCaptions();
        AddStarConditions();
        AddTips();
        AddPlot();

        foreach (var row in dicRows.Values)
            mStrRows.Add(row.Enum, row);
        base.Init();
    }

    /// <summary>The placeholder of a skill's value, in blue.</summary>
    private static string Value(int argument, string unit = "") => $"<color=#4A3BE3>{{{argument}}}{unit}</color>";

    /// <summary>The placeholder of what an upgrade adds to the value before it, in green.</summary>
    private static string Gain(int argument, string unit = "") => $"<color=#25EF1F>(+{{{argument}}}{unit})</color>";

    /// <summary>The placeholder of the value that an upgrade leads to, in green.</summary>
    private static string Raised(int argument) => $"<color=#25EF1F>{{{argument}}}</color>";

    /// <summary>
    /// Takes both the number and the name of the row from the enum member. Renaming a member
    /// therefore changes the string by which its text is found, also for callers that pass the name
    /// as a string and for LangType(key) tokens inside other texts.
    /// </summary>
    private void Add(LangType key, string chinese, string english) =>
        AddLine(new LanguageRow((int)key, key.ToString(), isBreak: 0, chinese, english));

    /// <summary>
    /// Plain words without placeholders, which can be fetched without values.
    /// </summary>
    private void AddCommonTexts()
    {
        Add(common_confirm, "确定", "Confirm");
        Add(common_cancel, "取消", "Cancel");
    }

    /// <summary>
    /// The names take no values. A name's number ends in 0, and the descriptions of the same skill
    /// share that number except for the last digit, as with skill_name_1010110, skill_desc_1010110
    /// and skill_desc_1010111.
    /// </summary>
    private void AddSkillNames()
    {
        Add(skill_name_1010110, "钢铁之躯", "Iron Body");
        Add(skill_name_1010210, "坚盾格挡", "Shield Block");
        Add(skill_name_1020110, "鹰眼", "Eagle Eye");
        Add(skill_name_1020210, "追风箭", "Wind Arrow");
        Add(skill_name_1030110, "援护之手", "Helping Hand");
        Add(skill_name_1030210, "行军祷言", "Marching Prayer");
        Add(skill_name_1040110, "余烬", "Embers");
        Add(skill_name_1040210, "燎原", "Wildfire");
        Add(skill_name_1050210, "旋风斩", "Whirlwind");
        Add(skill_name_1050310, "不屈", "Unyielding");
        Add(skill_name_1060110, "爆头", "Headshot");
        Add(skill_name_1060210, "连珠弩", "Rapid Fire");
        Add(skill_name_1070110, "落雷", "");
        Add(skill_name_1070210, "控电", "");
        Add(skill_name_2000110, "强健", "Vigor");
        Add(skill_name_2000210, "锋锐", "Keen Edge");
        Add(skill_name_2000310, "会心一击", "Critical Strike");
        Add(skill_name_2000410, "勇气", "Courage");
        Add(skill_name_2000510, "战术走位", "Tactics");
        Add(skill_name_2000610, "灵巧身法", "Nimble Feet");
        Add(skill_name_2000710, "斗志昂扬", "High Spirits");
        Add(skill_name_2000810, "背水一战", "Last Stand");
    }

    /// <summary>
    /// These texts are formatted twice. The $ strings run here and leave a placeholder behind:
    /// Value(0, "%") becomes a coloured {0}%, and Gain(1, "%") a coloured (+{1}%). The caller's
    /// values replace {0} and {1} only when the text is fetched. A caller that passes some values
    /// but too few gets a FormatException from string.Format; one that passes none sees the bare
    /// placeholders. A number that ends in 1 or 2 marks a wording that shows an upgrade, and it
    /// takes more values than the one that ends in 0.
    /// </summary>
    private void AddSkillDescriptions()
    {
        Add(
            skill_desc_1010110,
            $"增加{Value(0)}血量上限，增加{Value(1)}攻击力",
            $"Increase {Value(0)} HP limit, increase {Value(1)} damage"
        );
        // Each gain follows its own value, so the indices differ from the row above: attack moves
        // from 1 to 2. The values 100, 20, 10 and 5 give 100(+20) HP limit and 10(+5) damage.
        Add(
            skill_desc_1010111,
            $"增加{Value(0)}{Gain(1)}血量上限，增加{Value(2)}{Gain(3)}攻击力",
            $"Increase {Value(0)}{Gain(1)} HP limit, increase {Value(2)}{Gain(3)} damage"
        );
        // No unit is given here, so a percent sign appears only if the value brings it along.
        // Passing "15%" gives "15% chance to block", while a bare 15 would read "15 chance".
        Add(
            skill_desc_1010210,
            $"受到攻击时，有{Value(0)}的概率举盾格挡，免受伤害",
            $"{Value(0)} chance to block an attack and take no damage"
        );
        // Has no placeholder, so there is nothing for a caller to pass.
        Add(
            skill_desc_1020110,
            "攻击范围扩大，能射中斜向更远的敌人",
            "Wider range: arrows reach further along the diagonals"
        );

        // The bonus is 10, 15 or 20 % a cell, and the card is given 15, 25 or 35 %: hence "or more from two cells".
        Add(
            skill_desc_1020210,
            $"首次射中敌人时距离越远，对其伤害越高，两格起至少提高{Value(0)}",
            $"The longer the first shot at an enemy, the more damage to it: {Value(0)} or more from two cells"
        );
        // Unlike the row above, this one writes the percent signs itself and needs bare numbers:
        // 15 and 10 give 15%(+10%), whereas "15%" would show the sign twice.
        Add(
            skill_desc_1020211,
            $"首次射中敌人时距离越远，对其伤害越高，两格起至少提高{Value(0, "%")}{Gain(1, "%")}",
            $"The longer the first shot at an enemy, the more damage to it: "
                + $"{Value(0, "%")}{Gain(1, "%")} or more from two cells"
        );
        Add(
            skill_desc_1030110,
            "与受伤的队友交换位置时，立即为其治疗一次",
            "Swapping places with a wounded ally heals that ally at once"
        );
        Add(
            skill_desc_1030210,
            $"全队移动后，本回合治疗量提高{Value(0)}",
            $"After the squad moves, heal {Value(0)} more this round"
        );
        Add(
            skill_desc_1030211,
            $"全队移动后，本回合治疗量提高{Value(0)}{Gain(1)}",
            $"After the squad moves, heal {Value(0)}{Gain(1)} more this round"
        );
        Add(
            skill_desc_1040110,
            $"火球点燃敌人，每回合造成{Value(0)}攻击力的伤害，持续{Value(1)}回合",
            $"Fireballs burn enemies for {Value(0)} of attack each round, for {Value(1)} rounds"
        );
        // The number of rounds is value 2 here but value 1 in the row above, because the gain in
        // damage comes between them.
        Add(
            skill_desc_1040111,
            $"火球点燃敌人，每回合造成{Value(0)}{Gain(1)}攻击力的伤害，持续{Value(2)}回合",
            $"Fireballs burn enemies for {Value(0)}{Gain(1)} of attack each round, for {Value(2)} rounds"
        );
        Add(
            skill_desc_1040210,
            "火球飞到两侧尽头后，再向前多飞一格",
            "At the end of their path, both fireballs fly one cell further ahead"
        );
        Add(
            skill_desc_1050210,
            $"被拖动或换位后挥出旋风，对周围一圈敌人造成{Value(0)}攻击力的伤害",
            $"After a drag or a swap, hit all adjacent enemies for {Value(0)} of attack"
        );
        Add(
            skill_desc_1050211,
            $"被拖动或换位后挥出旋风，对周围一圈敌人造成{Value(0)}{Gain(1)}攻击力的伤害",
            $"After a drag or a swap, hit all adjacent enemies for {Value(0)}{Gain(1)} of attack"
        );
        // The 1 HP is written into the text, not passed in, so both languages have to be edited if
        // the rule of the skill changes.
        Add(
            skill_desc_1050310,
            "血量高于1点时，受到致命伤害会保留1点血量",
            "While above 1 HP, survive a fatal blow with 1 HP"
        );
        Add(
            skill_desc_1060110,
            $"每支弩箭有{Value(0)}的概率直接击杀敌人，对首领无效",
            $"Each bolt has a {Value(0)} chance to kill outright; bosses are immune"
        );
        Add(
            skill_desc_1060111,
            $"每支弩箭有{Value(0)}{Gain(1)}的概率直接击杀敌人，对首领无效",
            $"Each bolt has a {Value(0)}{Gain(1)} chance to kill outright; bosses are immune"
        );
        Add(skill_desc_1060210, $"每次攻击额外射出{Value(0)}支弩箭", $"Fire {Value(0)} more bolts with every attack");
        Add(skill_desc_2000110, $"血量上限提高{Value(0)}", $"Raise the HP limit by {Value(0)}");
        Add(skill_desc_2000111, $"血量上限提高{Value(0)}{Gain(1)}", $"Raise the HP limit by {Value(0)}{Gain(1)}");
        Add(skill_desc_2000210, $"攻击力提高{Value(0)}", $"Raise attack by {Value(0)}");
        Add(skill_desc_2000211, $"攻击力提高{Value(0)}{Gain(1)}", $"Raise attack by {Value(0)}{Gain(1)}");
        Add(
            skill_desc_2000310,
            $"暴击率提高{Value(0)}，暴击造成{Value(1)}倍伤害",
            $"Raise critical chance by {Value(0)}; critical hits deal {Value(1)} times the damage"
        );
        Add(
            skill_desc_2000311,
            $"暴击率提高{Value(0)}{Gain(1)}，暴击造成{Value(2)}倍伤害",
            $"Raise critical chance by {Value(0)}{Gain(1)}; critical hits deal {Value(2)} times the damage"
        );
        // Names the old and the new bonus instead of a difference. The values "10%", "30%" and 2
        // read "rises from 10% to 30%" and "2 times the damage", while the row above would take
        // "10%", "20%" and 2 for the same step.
        Add(
            skill_desc_2000312,
            $"暴击率加成从{Value(0)}提升至{Raised(1)}，暴击造成{Value(2)}倍伤害",
            $"Critical bonus rises from {Value(0)} to {Raised(1)}; critical hits deal {Value(2)} times the damage"
        );
        Add(
            skill_desc_2000410,
            $"每次随全队移动时，恢复相当于上限{Value(0)}的血量",
            $"Recover {Value(0)} of the HP limit whenever the squad moves"
        );
        Add(
            skill_desc_2000411,
            $"每次随全队移动时，恢复相当于上限{Value(0)}{Gain(1)}的血量",
            $"Recover {Value(0)}{Gain(1)} of the HP limit whenever the squad moves"
        );
        Add(
            skill_desc_2000510,
            $"被拖动或换位后，获得{Value(0)}的战术加成",
            $"Gain a {Value(0)} tactical edge after a drag or a swap"
        );
        Add(skill_desc_2000610, $"受到攻击时，有{Value(0)}的概率闪避", $"{Value(0)} chance to dodge an attack");
        Add(
            skill_desc_2000710,
            $"血量高于{Value(0)}时，攻击力提高{Value(1)}",
            $"While above {Value(0)} HP, raise attack by {Value(1)}"
        );
        // Value 0 is the step of lost HP and value 1 the attack gained for each step: 10 and 2
        // read "For every 10 HP lost, gain 2 attack".
        Add(
            skill_desc_2000810,
            $"每损失{Value(0)}点血量，攻击力提高{Value(1)}点",
            $"For every {Value(0)} HP lost, gain {Value(1)} attack"
        );
        // The attack descriptions from here on take no values. Ranges and counts such as "three
        // cells" or "five bolts" are spelled out in both languages, so a change to an attack's
        // reach or number of shots has to be repeated here by hand.
        Add(attack_desc_10010, "挥剑攻击一名相邻的敌人，斜向也能击中", "Strikes one adjacent enemy with the sword");
        Add(attack_desc_10020, "射击三格内最近的一名敌人", "Shoots the nearest enemy within three cells");
        Add(
            attack_desc_10030,
            "在自己和上下左右的队友中，治疗血量最低的一名伤员",
            "Heals whoever of the wounded has the least HP: herself or a neighbor"
        );
        Add(
            attack_desc_10040,
            "向前掷出火球，两格后分向左右，击中沿途所有敌人",
            "Hurls a fireball that splits sideways and hits all in its path"
        );
        Add(
            attack_desc_10050,
            "劈砍一名相邻的敌人，击杀后立即再次攻击",
            "Cleaves one adjacent enemy, and strikes again after a kill"
        );
        Add(
            attack_desc_10060,
            "连射五支弩箭，攻击正前方三格内最近的敌人",
            "Fires five bolts at the nearest enemy in the three cells ahead"
        );
        Add(
            attack_desc_10070,
            "召唤雷电，攻击两格内最多五名敌人",
            "Calls lightning on up to five enemies within two cells"
        );
    }

    /// <summary>
    /// The descriptions are finished sentences without values; only the source line at the end
    /// takes one.
    /// </summary>
    private void AddItemDescriptions()
    {
        Add(
            item_desc_10100,
            "王国通用的货币，升级英雄时必不可少。",
            "The coin of the realm. Every hero upgrade costs some."
        );
        Add(
            item_desc_20100,
            "稀有的宝石，可用来复活英雄或刷新技能。",
            "A rare gem that revives heroes and refreshes skill offers."
        );
        Add(
            item_desc_30100,
            "记载着古老祷文，能让倒下的英雄重返战场。",
            "Its ancient prayer brings a fallen hero back to the fight."
        );
        Add(
            item_desc_30110,
            "记录着老兵的战斗心得，用于升级英雄。",
            "Filled with the lessons of veterans. Used to upgrade heroes."
        );
        Add(
            item_desc_30120,
            "写满了神射手的独门诀窍，用于升级英雄。",
            "The secrets of the great marksmen. Used to upgrade heroes."
        );
        Add(
            item_desc_30130,
            "抄录着贤者留下的咒文，用于升级英雄。",
            "The spells that the sages left behind. Used to upgrade heroes."
        );
        // An ordinary string, so {0} reaches the row as it stands. With a $ in front, it would
        // turn into a plain 0 and the level would never appear.
        Add(item_source_level, "关卡{0}", "Level.{0}");
    }

    /// <summary>
    /// Spoken lines, shown as they are, without values.
    /// </summary>
    private void AddDialogue()
    {
        Add(dialogue_desc_111, "前方发现敌人，大家跟紧我！", "Enemies ahead. Stay close to me!");
        Add(dialogue_desc_112, "放心前进吧，我来掩护你！", "Go on, I have you covered!");
    }

    /// <summary>
    /// Heroes, enemies and chapters share this group. The names are complete in themselves, so
    /// other texts can take them in as a value.
    /// </summary>
    private void AddUnitAndChapterNames()
    {
        Add(hero_name_100100, "铁卫战士", "Ironguard");
        Add(hero_name_100200, "林风射手", "Forest Archer");
        Add(hero_name_100300, "晨光牧师", "Dawn Priest");
        Add(hero_name_100400, "烈焰法师", "Flame Mage");
        Add(hero_name_100500, "狂战士", "Berserker");
        Add(hero_name_100600, "连弩猎手", "Bolt Hunter");
        Add(hero_name_100700, "雷霆法师", "Storm Mage");
        Add(hero_name_200100, "小鬼打手", "Imp Brawler");
        Add(hero_name_200200, "骷髅弓手", "Skeleton Archer");
        Add(hero_name_200300, "魔眼哨塔", "Evil-Eye Tower");
        Add(hero_name_200400, "爆爆怪", "Boomling");
        Add(hero_name_200500, "天火术士", "Skyfire Warlock");
        Add(hero_name_200600, "三头恶犬", "Three-Headed Hound");
        Add(hero_name_200700, "巫医", "Witch Doctor");
        Add(hero_name_300100, "魔龙幻影", "Phantom Dragon");
        Add(hero_name_300200, "牛头霸主", "Minotaur Warlord");
        Add(hero_name_300300, "灾厄魔龙", "Dragon of Ruin");
        Add(hero_name_300400, "熔岩炎魔", "Flame Demon");
        Add(chapter_name_010, "低语森林", "Whispering Forest");
        Add(chapter_name_020, "流金沙漠", "Golden Sands");
        Add(chapter_name_030, "余烬火山", "Ember Volcano");
    }

    /// <summary>
    /// Spoken hints and the question about a revival, none of which takes a value.
    /// </summary>
    private void AddPrompts()
    {
        Add(Teaching_010, "点击这个按钮指挥我们前进！", "Touch the button to move forward!");
        Add(Teaching_020, "点击这个按钮在原地作战！", "Touch the button to fight in place!");
        Add(Teaching_030, "牧师，来我身边！", "Pastor, I need treatment!");
        Add(Teaching_040, "点击我，我还能战斗！", "Click on me and I can still fight!");
        Add(prompt_move_limit_010, "我无法向前移动！", "I can't move forward!");
        Add(prompt_move_limit_020, "先击杀后面的敌人，再前进！", "Kill the monster before moving!");
        Add(dialog_relive_tips_content, "要复活这位英雄，继续战斗吗？", "Revive this hero and fight on?");
    }

    /// <summary>
    /// The numbers match those of the item descriptions, so item_name_30110 and item_desc_30110
    /// speak of the same book.
    /// </summary>
    private void AddItemNames()
    {
        Add(item_name_10100, "金币", "Gold");
        Add(item_name_20100, "钻石", "Diamond");
        Add(item_name_30100, "复苏之书", "Book of Revival");
        Add(item_name_30110, "战技之书", "Book of Arms");
        Add(item_name_30120, "箭术之书", "Book of Archery");
        Add(item_name_30130, "魔法之书", "Book of Magic");
        Add(item_name_30210, "战技秘典", "Codex of Arms");
        Add(item_name_30220, "箭术秘典", "Codex of Archery");
        Add(item_name_30230, "魔法秘典", "Codex of Magic");
    }

    /// <summary>
    /// Captions of the interface. Only three of them take a value: the challenge level, the
    /// progress still missing and the revivals left. Go by the text and not by the key when
    /// choosing one, as some keys suggest something else: static_level_item, for example, reads
    /// "Coming soon".
    /// </summary>
    private void AddCaptions()
    {
        Add(static_levelinfo_curlevel, "挑战关卡：{0}", "Challenge Level: {0}");
        Add(static_levelinfo_3starcdt, "3星条件", "Star conditions");
        Add(static_levelinfo_firstpassreward, "首次通关奖励", "First pass award");
        Add(static_levelinfo_ratedrop, "有概率掉落", "Probability to drop");
        Add(static_choose_new_skill, "请选择新技能", "Please choose new skill");
        Add(static_level_item, "敬请期待", "Coming soon");
        // The key sounds like the opposite, but the text says that there are too few diamonds. The
        // same goes for static_revive_times_enough below, which says that the revivals have run
        // out.
        Add(diamond_enough, "钻石不足！", "Not enough diamonds!");
        Add(static_owned, "已拥有", "Already owned");
        Add(static_clickscreen_continume, "点击屏幕继续", "Touch anywhere to continue");
        Add(static_win_drop_reward, "你得到了：", "Reward item");
        Add(static_fail_can_upgrade, "可升级", "Can upgrade");
        Add(static_win_statistical, "统计", "Statistical");
        Add(
            static_revive_desc,
            "还差{0}的进度取胜，继续加油！",
            "Still less than {0} progress to win, continue refueling!"
        );
        Add(static_revive_times, "本局剩余{0}次复活机会", "There are {0} remaining resurrects in this level");
        Add(static_revive_times_enough, "复活次数不足！", "Not enough resurrects!");
        Add(static_revive_title, "复活", "Revive");
        Add(static_start, "开始", "Start");
        Add(static_levelstart, "开战", "Attack");
        Add(static_level, "等级", "Level");
        Add(static_shop, "商店", "Shop");
        Add(static_home, "主页", "Home");
        Add(static_hero, "英雄", "Hero");
        Add(static_activity, "活动", "Events");
        Add(static_upgrade, "升级", "Upgrade");
        Add(static_restart, "重试", "Restart");
        Add(static_giveup, "撤退", "Retreat");
        Add(static_settings, "设置", "Settings");
        Add(static_soundfx, "音效", "Sound");
        Add(static_music, "音乐", "Music");
        Add(static_shock, "震动", "Shock");
        Add(static_push_alarm, "推送提醒", "Notifications");
        Add(static_settings_range, "攻击范围", "Range");
        Add(static_settings_number, "战斗数字", "Damage");
        Add(static_max_level, "满级", "Max");
        Add(static_refresh, "刷新", "Refresh");
        Add(static_go, "前往", "Go");
        Add(static_lock, "未解锁", "Lock");
        Add(static_combat_attendance_at, "上阵人数", "Deployed");
        Add(static_title_box_preview, "宝箱预览", "The preview box");
        Add(static_win_defeat, "击败人数", "Defeat enemy");
        Add(static_win_cause, "造成伤害", "Cause damages");
        Add(static_win_take, "承受伤害", "Take damages");
        Add(static_first_pass, "首次通关", "First pass");
    }

    /// <summary>
    /// The first and third conditions take no value, and the others take one. Limits are worded in
    /// two ways, which matters when a number is chosen: "no more than {0}" still allows the number
    /// itself, so 2 permits two lost heroes, but "fewer than {0}" does not, so with 5 the fifth hit
    /// breaks the condition.
    /// </summary>
    private void AddStarConditions()
    {
        Add(star_condition_desc_100100, "消灭所有敌人", "Defeat every enemy");
        Add(star_condition_desc_100200, "{0}回合内胜利", "{0} victory in round");
        Add(star_condition_desc_100300, "没有英雄阵亡", "Lose no hero");
        Add(star_condition_desc_100400, "阵亡英雄不超过{0}名", "Lose no more than {0} of your heroes");
        Add(star_condition_desc_100500, "上阵英雄不超过{0}名", "Deploy no more than {0} heroes");
        // The value is a hero's name here, not a number as in the other conditions.
        Add(star_condition_desc_100600, "上阵{0}或同职业英雄", "Deploy {0} or a hero of the same class");
        Add(star_condition_desc_100700, "全队受击少于{0}次", "Take fewer than {0} hits");
    }

    /// <summary>
    /// Short refusals and hints without values. Pop.Tip can show them as a toast, since it takes
    /// the LangType member and passes on its name as the key.
    /// </summary>
    private void AddTips()
    {
        Add(inlevel_tips_move, "请等待回合结束", "Please wait for the end of the round");
        Add(tip_att_count_limit, "上阵人数超限", "The number of combatants exceeds the limit");
        Add(tip_hero_hp_full, "英雄血量已满", "Hero HP is full");
        Add(tip_drag_to_hero, "拖到英雄身上使用", "Drag onto the hero to use");
        Add(tip_not_unlocked, "完成上一章解锁", "Complete the previous chapter to unlock");
        Add(tip_wait_not_unlocked, "稍后解锁", "Unlock later");
    }

    /// <summary>
    /// Lines of the story, shown without values. Quotation marks or line breaks in them would need
    /// the usual C# escapes.
    /// </summary>
    private void AddPlot()
    {
        Add(
            plot_1000,
            "侦查塔发现了巨大的阴影！很可能是传说中的魔龙来袭！",
            "The recon tower has spotted a huge shadow! It's probably one of those legendary dragons!"
        );
        Add(
            plot_1001,
            "传说中的预言属实了，只是没想到魔龙会提前来临……集合部队！迎击！",
            "The prophecy was true, but the dragon came sooner than expected... Rally the troops! To meet!"
        );
        Add(plot_1002, "终于自由了，尝尝雷电的威力吧！", "Free at last! Taste the thunder!");
        Add(plot_1003, "我们胜利了！魔龙已经被击败！", "We have won! The dragon has been defeated!");
        Add(
            plot_1004,
            "这只是魔龙的幻影，真正的魔龙即将来临……",
            "This is only the phantom of the dragon, the real dragon is coming..."
        );
        Add(
            plot_1005,
            "魔龙带来的影响远远不会消散，我们必须要警惕之后的威胁。",
            "The effects of the dragon are far from dissipating, and we must be vigilant against future threats."
        );
        Add(
            plot_1006,
            "仅仅是魔龙的幻影就有如此强大的力量，我们必须要到各部落寻找更多伙伴才能打败魔龙……",
            "Dragon phantoms alone are so powerful that we must seek more friends from the horde "
                + "to defeat the dragon..."
        );
    }
}
