declare { AbacusSolved = "bool", Floor40_FullCharge = "bool", Floor38_TabletRead = "bool" }

tablet("NPC_Floor31_Tablet", 22, "“淬火须知：冰冻徽章可熄身边余烬，用之不竭。另，第1层西北角的炉灰久未清理，已堵住地下室的楼梯。”")

merchant("NPC_Floor31_30002", 700, "红钥匙，七百金币。您没听错，我也没说错。",
  function() handOver(RED_KEY, 1, "红钥匙 +1") end,
  "第34层红门后有把魔法钥匙，一次能开一整层的黄门。留到第39层的饷库再用，最划算。", 23)

altar(32, "铁算盘被炉火烤得通红，却照样拨得飞快。")

block("NPC_Floor33_Smith", function()
  if GetItem(DAGGER) > 0 then
    say("铁匠", "那条龙不挡路，什么时候打得过什么时候去。它身后护着的那堆东西可不少。")
    return
  end
  say("铁匠", "我在这儿把死当的兵器熔成金锭，熔了十年，只偷偷留下这一把屠龙匕首。对上魔龙，攻击加倍。")
  say("铁匠", "不要钱，不要押头，不立字据。我就想在这座垒里，白送一回东西。")
  if choose("收下", decline("心领了")) ~= 1 then return end
  AddItem(DAGGER, 1)
  PlaySound("item")
  ShowPopTips("获得 屠龙匕首")
end)

block("Floor35_GridTrigger", function()
  disarm("Floor35_GridTrigger")
  PlaySound("rumble")
  say("魔龙", "我不是看门的，小东西。我是储户。")
  say("魔龙", "楼梯在西墙后面，自己想办法。敢动我的存款，就连你一起存进去。")
  if not var.ThiefFreed then
    say("勇者", "西墙结实得很。第2层关着的那个小偷，也许有办法。")
  end
  AddNotepad(24)
end)

block("Floor35_BOSS_AFTER_DIE", function()
  disarm("Floor35_GridTrigger")
  PlayAnimation("Explosion", {5, 6})
  say("魔龙", "早知道……就不存定期了……")
end)

block("NPC_Floor35_30003", function()
  say("小偷", (present("Monsters/Floor35_BOSS") and "小声点，别惊动那位储户。" or "好家伙，你把储户都办了？") .. "这堵墙我掏了三天，就差最后一脚。")
  PlaySound("rumble")
  OpenDoor("Floor35_Wall")
  wait(0.5)
  say("小偷", "两清了！你要是见着我的当票，替我撕了。我当的是“改过自新”，现在想想，还是赎回来的好。")
  leave("NPC/NPC_Floor35_30003")
end)

block("NPC_Floor36_Trainer", function()
  AddNotepad(25)
  if ancient() then
    say("教头", "战士、剑士、骑士，九个人一字长蛇。从正面闯，抄近路也免不了连打几场。")
    say("教头", "不过逃兵年年有。他们总往东墙根溜，我至今装作不知道为什么。")
  else
    say("教头", "三排兵，每排破一个就能过。头排战士皮厚，二排剑士手狠，末排骑士甲硬。走哪一路，看你想顺手捡什么。")
  end
  say("教头", "第38层那面骑士盾，正面的地砖是机关。背面嘛，不过一层裂砖。")
end)

block("Floor36_GridTrigger", function()
  if ancient() then TriggerDialogEnd("Floor36_GridTrigger") end
  disarm("Floor36_GridTrigger")
  ShowPopTips("通过了校场")
end)

block("NPC_Floor37_Abacus", function()
  if var.AbacusSolved then
    say("算盘上的珠子都归了零。")
    return
  end
  say("石算盘开口了：“答对两题，栅门自开。答错一题，罚金一百。”")
  say("“一笔债每天翻一倍，第三十天刚好填满金库。填满四分之一，是第几天？”")
  local first = choose("第八天", "第十五天", "第二十八天", decline("不答了"))
  if first == 4 then return end
  if first == 3 then
    say("“一件货越卖越贵，依次是 20、40、80、140、220。照这样涨下去，第八次要多少？”")
    local second = choose("440", "580", "640", decline("不答了"))
    if second == 4 then return end
    if second == 2 then
      var.AbacusSolved = true
      PlaySound("chime")
      OpenDoor("Floor37_Gate")
      say("“都对。会算账的人，本不该进当铺。”")
      return
    end
  end
  say(SubGold(100) and "“错。罚金一百，收讫。”" or "“错。连罚金都交不起，走吧。”")
end)

merchant("NPC_Floor38_30002", 900, "镐，九成新，九百金币。上一位主人只挥过半下。",
  function() handOver(PICKAXE, 1, "获得 镐，在背包里点它挖开身边的裂砖") end,
  "第40层两侧的回廊尽头也是裂砖。挖开它，就绕到团长身边了，他的手下连动都来不及动。", 26)

block("NPC_Floor38_Tablet", function()
  AddNotepad(25)
  say("“此闸只从里面开。踩过压板的客人，先放倒屋里的两名伏兵，闸门一推就开。在外面敲是敲不开的。”")
  var.Floor38_TabletRead = true
end)

block("Floor38_GridTrigger", function()
  disarm("Floor38_GridTrigger")
  PlaySound("alarm")
  TriggerHiddenWall("Floor38_HW_1")
  FadeIn("Monsters/Floor38_1", 0.4)
  FadeIn("Monsters/Floor38_2", 0.4)
  wait(0.5)
  say("脚下的地砖一沉，南边升起了一堵墙。东边的闸门要等两个伏兵都倒下才会开。")
end)

merchant("NPC_Floor39_30002", 1000, "蓝钥匙三把，一千金币。骑士团这个月的饷，他们拿钥匙抵的。",
  function() handOver(BLUE_KEY, 3, "蓝钥匙 +3") end,
  "楼上的骑士只盯着正中的过道。从两侧回廊绕到背后，就能一个一个地打，而且是您先出手。", 27)

local KNIGHTS = 12

block("Floor40_Warning", function()
  disarm("Floor40_Warning")
  PlayBgMusic("boss", true)
  AddNotepad(27)
  say("团长", "黄金骑士团，盔甲是租的，战马是赊的，只有冲锋是自己的！")
  say("团长", "再往前一步，还站着的骑士就会轮番冲锋，个个抢先出手。若是十二人俱在，本团长亲自压阵！")
end)

block("Floor40_GridTrigger", function()
  disarm("Floor40_GridTrigger")
  -- A hero who dug in from behind has had no warning, and is not charged without one.
  if present("GridTrigger/Floor40_Warning") then
    disarm("Floor40_Warning")
    say("团长", "怎么是从后头进来的？马头都调不过来，这还冲什么锋！")
    return
  end
  local standing = {}
  for number = 1, KNIGHTS do
    if present("Monsters/Floor40_" .. number) then standing[#standing + 1] = "Floor40_" .. number end
  end
  if #standing == 0 then
    say("团长", "全体冲锋！……人呢？")
    return
  end
  say("团长", "全体冲锋！")
  PlaySound("alarm")
  for _, knight in ipairs(standing) do charge(knight, {5, 3}) end
  if #standing < KNIGHTS then
    say("团长", "队形不整，不算数！你过来，我们单独算。")
    return
  end
  say("团长", "好胆色！接我这一枪！")
  var.Floor40_FullCharge = true
  charge("Floor40_BOSS", {5, 3})
end)

block("Floor40_BOSS_AFTER_DIE", function()
  disarm("Floor40_Warning")
  disarm("Floor40_GridTrigger")
  OpenDoor("Floor40_Gate")
  PlayBgMusic("band_4", true)
  if var.Floor40_FullCharge then
    TriggerDialogEnd("Floor40_GridTrigger_Win")
    say("团长", "十三次冲锋，你一步没退。痛快……这身租来的盔甲，总算派上了一回用场。")
  else
    say("团长", "也罢。盔甲打坏了要赔，你下手倒是……一点没替我省。")
  end
  refund(800, 5)
end)
