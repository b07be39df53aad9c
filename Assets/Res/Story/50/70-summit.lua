-- Tier is the debt the hero has offered to fight for, 1 to 3, or 0 while the terms are open.
declare { Tier = "int" }

local function overlord(tier)
  return "Floor50_BOSS_" .. math.max(tier, 1)
end

-- Who speaks: the form that stands on the map, by the debt agreed.
local FORMS = { "魔王", "困难魔王", "终极魔王" }

local function lord()
  return FORMS[math.max(var.Tier, 1)]
end

local function meet()
  if not present("GridTrigger/Floor50_GridTrigger") then return end
  disarm("Floor50_GridTrigger")
  say("魔王", "楼下的人叫我魔王，我更喜欢“大掌柜”。你们的黎明就在我身后的罐子里，保管得很好。")
  FadeIn("NPC/NPC_Floor50_Princess", 0.5)
  wait(0.6)
  say("公主", "保管费我也替您算过了。十年来我在账房里每天改小一个数，到昨天，利息正好归零。")
  say("勇者", "抄账人？……殿下！")
  say("魔王", "难怪账总对不上。好，利息两清，公主可以走。可本金还在，黎明依旧是我的。")
end

block("Floor50_GridTrigger", meet)

block("NPC_Floor50_Princess", function()
  say("公主", "他肯把黎明租给我们。你签了字，天照样会亮，只是这笔债永远还不完。想赎断，就得动手。")
  say("公主", "他会让你挑一笔账来算，账越大，他越强。挑好了先翻手册，打不过还能反悔。有圣水的话，现在该喝了。")
end)

block("NPC_Floor50_Dawn", function()
  say("罐子里有一小片鱼肚白，摸上去是温的。封口上压着大掌柜的印。")
end)

block("Floor50_BOSS_BEFORE", function()
  meet()
  if var.Tier > 0 then
    say(lord(), "想好了？")
    local answer = choose("动手", "重新谈", decline("再等等"))
    if answer == 3 then return end
    if answer == 1 then
      local name = overlord(var.Tier)
      Battle(name)
      wait(0.8)
      if present("Monsters/" .. name) then ShowPopTips("不可战胜该怪") end
      return
    end
  end
  say(lord(), "签个字，黎明我按天租给你们，租金记在子孙账上，这买卖很公道。还是说，你要跟我把账算到底？")
  GameEndChoice()
end)

block("AncientBOSS", function()
  say(lord(), "那么，算哪一笔？只赎黎明，算本金。加上垒中所有人的债，是连本带利。要我从此关门，那可是利滚利。")
  local tier = choose("本金（普通）", "连本带利（困难）", "利滚利（终极）")
  PlayBgMusic("boss", true)
  if overlord(tier) ~= overlord(var.Tier) then
    PlaySound("rumble")
    PlayAnimation("Magic", {5, 7})
    SetActive("Monsters/" .. overlord(var.Tier), false)
    FadeIn("Monsters/" .. overlord(tier), 0.5)
  end
  var.Tier = tier
  wait(0.6)
  say(lord(), "成交。准备好了就过来。")
end)

local ENDINGS = {
  "罐子裂开，黎明漫过垛口，流向大地。身后的幽垒还开着门，柜台后又坐上了一个新的影子。",
  "罐子裂开，满垒的当票在晨光里烧了起来。囚犯、骑士和点灯的孩子走出大门，谁也不再欠谁。",
  "罐子裂开，幽垒像一个算错的数目，被晨光轻轻擦去。原地只剩一片草坡，小灯吹熄了最后一盏灯。",
}

block("Floor50_BOSS_AFTER_DIE", function()
  PlaySound("rumble")
  PlayAnimation("Explosion", {5, 7})
  say(lord(), "账……平了。做了一千年买卖，头一回见到来赎当的人……真的赎走了。")
  PlayAnimation("Sparkle", {5, 9})
  leave("NPC/NPC_Floor50_Dawn")
  say(ENDINGS[var.Tier])
  say("公主", "天亮了。走吧，去看看那棵槐树。")
  GameWin(var.Tier)
end)
