-- Floors 15 to 19.

declare {
  ReachedHearth = "bool", MetRedKing = "bool", IceGoblet = "bool", MetNetherKing = "bool",
}

local PRICE, HOLY_BONUS = 500, 200
local FIRST_STAFF_ACHIEVEMENT, PRINCESS_ACHIEVEMENT = 11, 14
local HERMIT = "NPC/NPC_Floor16_Hermit"

block("NPC_Floor15_Smith", function()
  if GetItem(HOLY_SHIELD) > 0 then
    if var.IsKill_16_Boss then
      say("铁匠", "楼上那位倒了，淬火骑士、玄铁卫和白衣武士全发了狂。难打得多，油水也多，量力而行吧。")
    else
      say("铁匠", "楼上那位一倒，淬火骑士、玄铁卫和白衣武士都会发狂。难打得多，油水也多，先收拾还是后收拾，你自己算。")
    end
    return
  end
  say("铁匠", "圣盾就差一层金面了。给我五百金币熔了镀上，防御能加" .. HOLY_BONUS .. "。")
  if choose("成交", decline("下次再说")) ~= 1 then return end
  if not IsEnoughGold() then
    say("铁匠", "这点可不够镀一面盾。炉子我给你留着。")
    return
  end
  SubGold(PRICE)
  AddItem(HOLY_SHIELD, 1)
  AddPlayerAttribute("DEF", HOLY_BONUS)
  say("铁匠", "拿好，还烫着呢。见着我家老婆子，就说我没偷懒。")
end)

block("NPC_Floor15_Swordsmith", function()
  if GetItem(HOLY_SWORD) > 0 then
    say("剑师", "第6层那个大嗓门是我弟弟。他教人，我教剑。")
    return
  end
  say("剑师", "这把圣剑还没见过世面。把你的五百点经验分给它，攻击能加" .. HOLY_BONUS .. "。")
  if choose("成交", decline("下次再说")) ~= 1 then return end
  if not IsEnoughExp() then
    say("剑师", "你自己的阅历还不够分呢。再去打几场。")
    return
  end
  SubExp(PRICE)
  AddItem(HOLY_SWORD, 1)
  AddPlayerAttribute("ATK", HOLY_BONUS)
  say("剑师", "好，你走过的路，它现在都记得了。")
end)

block("Floor16_Enter", function()
  if not firstTime("ReachedHearth") then return end
  TriggerShowmHiddenLevels("Doors/Door_Floor16_Hermitage", HERMIT, true)
  if IsActive(HERMIT) then
    say("西北角的石门挪开了。一炷香还没有燃尽，有人在等你。")
  else
    say("西北角的石门紧闭着，门缝下只剩一撮冷掉的香灰。等你的人已经走了，好在灯还在上面。")
  end
end)

block("NPC_Floor16_Hermit", function()
  if not var.IceGoblet then
    say("隐士", "赶上了。脚程这么快的人，兴许能把事情做到底。")
    say("隐士", "点灯只能换来天亮，换不来太平，病根在塔底下。当年锁住它的是三根灵杖，这是头一根，冰之灵杖。")
    var.IceGoblet = true
    AddAchievement(FIRST_STAFF_ACHIEVEMENT)
    ShowPopTips("获得冰之灵杖")
  end
  say("隐士", "带着它进灯室，你会看见别人看不见的楼梯。记住，先别急着点灯。")
end)

block("Trigger_Floor16_Hearth", function()
  if not firstTime("MetRedKing") then return end
  say("红衣魔王", "送油的？正好，我的炉子饿了四十九天。")
  say("勇者", "这油是点灯用的。你把公主怎么样了？")
  say("红衣魔王", "她抱着火种钻进大熔炉，从里头把门铆死了。等那点火一灭，全天下就只剩我这一处暖和地方！")
end)

block("Boss_Floor16_AFTER_DIE", function()
  var.IsKill_16_Boss = true
  ReFreshSpecialMonsters()
  PlayAnimation("Explosion", { 5, 8 })
  say("红衣魔王", "你砍倒的不过是个穿衣服的……这样的红衣，楼上还挂着好些件……")
  say("炉火顺着烟道蹿了上去。塔里的骑士、铁卫和白衣武士，眼睛都红了。")
end)

for _, floor in ipairs({ 17, 18 }) do
  doorNotice("NPC_Floor" .. floor .. "_GateNotice", function() return var.GetMoil end,
    "这道闸门是从里头铆死的，没有锁眼。要进去，得有一把开了刃的凿子。",
    "这道闸门是从里头铆死的。你那把凿子开过刃，凿得开它。")
end

block("NPC_Floor18_Princess", function()
  say("公主", "别过来！……是灯油的味道。你是山下来的？")
  say("勇者", "全村凑的，一滴没洒。公主，我来接您回去。")
  say("公主", "我不是等人来接的，我是在等油。这点火种，我拿裙边和头发喂了一个月。")
  say("公主", "我走不动了，你替我把它带上去。挡路的那位……他教过我剪灯芯。请你先听听他怎么说。")
  AddAchievement(PRINCESS_ACHIEVEMENT)
  SetActive("NPC/NPC_Floor18_PrincessResting", true)
  Remove("NPC/NPC_Floor18_Princess")
  ShowPopTips("获得火种")
end)

block("NPC_Floor18_PrincessResting", function()
  if var.CrossUsed then
    say("公主", "你身上有圣坛的光了，第19层的黑幕拦不住你。我在这儿等天亮。")
  else
    say("公主", "楼上黑幕外头的怪物，打得动就先打完，再回第10层领祝福，那样得到的最多。我在这儿等天亮。")
  end
end)

-- A hero who already carries the cross is not sent to floor 14 for it.
veil("Trigger_Floor19_Veil", { 6, 6 }, function() return var.CrossUsed end, function()
  return "一道黑幕挡在面前，手伸进去就没了知觉。" .. (var.GetCross and "身上的十字架得先放回第10层的圣坛"
    or "把第14层的十字架放回第10层的圣坛") .. "，受过祝福才过得去。"
end)

block("Trigger_Floor19_King", function()
  if not firstTime("MetNetherKing") then return end
  say("冥灵魔王", "回去吧，孩子。天黑是冷了些，可是人都还活着。")
  say("勇者", "地里的庄稼快死光了，人还能活几天？")
  say("冥灵魔王", "总比它醒过来要久。你不懂，那就别怪我。")
end)

block("Boss_Floor19_AFTER_DIE", function()
  PlayAnimation("Smoke", { 9, 9 })
  say("冥灵魔王", "我早就死过一回了，不差这一回。我在灯室等你。")
end)
