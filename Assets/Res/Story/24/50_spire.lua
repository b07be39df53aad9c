-- Floors 20 to 25, and the ending of a hero who goes no farther than the lamp.

declare {
  MetKeeper = "bool", ReadThirdTablet = "bool", ReachedRoof = "bool",
  DragonSealed = "bool", DragonNamed = "bool", LampLit = "bool",
}

local SEAL_ACHIEVEMENT = 19

block("NPC_Floor20_Lamplighter", function()
  say("小灯倌", "我跟在你后头，一路把火把点上来啦！")
  say("小灯倌", "池子中间是圣水，走过去生命就会翻一倍，只有一回。想补血的话，补完了再过去才划算。")
  say("小灯倌", "还有，灯室里那位一倒，剩下的骑士、铁卫、白衣武士和红衣魔王会再凶一回。灯室的门是红的，别忘了带钥匙。")
  say("小灯倌", "灯室两边回廊的门是黄的，钥匙都锁在门后头。从那层往上，飞行器就不灵了，那层也叫不来快捷商店。上去之前先留一把黄钥匙。")
end)

local function showHiddenStairs()
  if var.IsKill_21_Boss and var.IceGoblet then SetActive("Stairs/StairsUp", true) end
end

local lampEnding

block("Floor21_Enter", function()
  showHiddenStairs()
  -- The game was saved during the lamp's ending.
  if var.LampLit then lampEnding() end
end)

block("Trigger_Floor21_King", function()
  if not firstTime("MetKeeper") then return end
  say("冥灵魔王", "这盏灯我守了六十年，到死才听清楚：灯每亮一夜，塔底的锁链就松一分。")
  say("冥灵魔王", "底下锁着一条龙，灯火是从它身上抽来的。我吹灯，是想让它睡着。")
  say("勇者", "那也不能让满山谷的人陪它睡。让开吧，老人家。")
end)

block("Boss_Floor21_AFTER_DIE", function()
  var.IsKill_21_Boss = true
  ReFreshSpecialMonsters()
  PlayAnimation("Smoke", { 5, 4 })
  say("冥灵魔王", "灯是你的了。往后每一夜，你都会听见我听见的那个声音……")
  -- The stairs show with the line that draws them; a game saved before it shows them on arrival.
  if var.IceGoblet then
    showHiddenStairs()
    PlayAnimation("Sparkle", { 5, 10 })
    say("冰之灵杖结起一层白霜。霜花沿着灯后的墙爬上去，勾出了一道楼梯。")
  end
end)

block("NPC_Floor21_Lamp", function()
  if var.EnteredBasement then
    say("锁链已经惊动了。不了结塔底的事，这盏灯点不着。")
    return
  end
  if var.DragonSealed then
    say("现在点灯，旅程就到此为止；塔底的血影还等着你去了断。")
  elseif var.IceGoblet then
    say("现在点灯，旅程就到此为止；灯后的楼梯还通向更高的地方。")
  else
    say("灯盏是干的，灯芯还在。点亮它，旅程就到此为止。")
  end
  if choose("点灯", decline("再等等")) ~= 1 then return end
  var.LampLit = true
  Remove("NPC/NPC_Floor21_Lamp")
  SetActive("Doors/Floor21_LampLit", true)
  PlayAnimation("Sparkle", { 5, 7 })
  lampEnding()
end)

lampEnding = function()
  say("油倒进去，火种放上去。光从二十一层高的地方泼下山谷，第五十天，鸡叫了。")
  FadeIn("Doors/Floor21_Princess", 0.6)
  say("公主扶着栏杆，从第18层一级一级挪了上来。")
  say("公主", "大家都在山下等你。你怎么不走？")
  if var.DragonSealed then
    say("勇者", "总得有人守着它。底下那位是睡着了，可灯每亮一夜，它的影子就要疼一夜。")
  else
    say("勇者", "总得有人守着它。您听——脚底下，是不是有什么东西翻了个身？")
  end
  if not var.IceGoblet then
    say("从此长明灯又有了守灯人。他常常想起第16层那个只等一个钟头的隐士，和那些没来得及做完的事。")
  elseif var.DragonSealed then
    say("从此长明灯又有了守灯人。他常常想起塔底那个还在疼的影子，和那些没来得及做完的事。")
  else
    say("从此长明灯又有了守灯人。他常常想起灯后那道通向更高处的楼梯，和那些没来得及做完的事。")
  end
  GameWin()
end

local function sealDragon()
  var.DragonSealed = true
  AddAchievement(SEAL_ACHIEVEMENT)
  PlayAnimation("Magic", { 6, 7 })
  say("三根灵杖化成三道光，笔直地沉进塔底。那阵喘息声慢了下来，终于停了。")
  say("仙子", "魔龙睡着了，可它三百年的疼还醒着，那就是血影。从塔顶的竖井下去，做个了断吧。")
end

block("NPC_Floor22_Fairy", function()
  if var.DragonSealed then
    say("仙子", "地下室里没有商店。金币和经验都花干净了再下去。")
  elseif not (var.FireGoblet and var.HeartGoblet) then
    say("仙子", "原来灯的上面还有塔！火之灵杖在西边的角楼，心之灵杖在东边。三根凑齐，我就能封印魔龙。")
  elseif var.DragonNamed then
    say("仙子", "它已经醒了，在地下室等你。打不过就回来，封印随时来得及。现在就封印吗？")
    if choose("封印魔龙", decline("再等等")) == 1 then sealDragon() end
  elseif not (var.ReadFirstTablet and var.ReadSecondTablet and var.ReadThirdTablet) then
    say("仙子", "三根灵杖都齐了。可惜三块石碑你没有读全，不然我们还能叫出它的名字。现在就封印吗？")
    if choose("封印魔龙", decline("再等等")) == 1 then sealDragon() end
  else
    say("仙子", "照、夜、白……那是它的名字！封印它，你只需对付它的影子；唤醒它，就得打赢它本身，那可难得多。")
    local answer = choose("封印魔龙", "唤它的名字", decline("再等等"))
    if answer == 1 then
      sealDragon()
    elseif answer == 2 then
      var.DragonNamed = true
      say("勇者", "照夜白——！")
      say("整座塔抖了一下。很深的地方，有一双眼睛睁开了。")
      say("仙子", "要是打不过，就回来找我，封印随时来得及。")
    end
  end
end)

veil("Trigger_Floor22_Veil", { 5, 8 }, function() return var.DragonSealed or var.DragonNamed end,
  "符印上有三个空槽。集齐三根灵杖，再去问问仙子。")

block("NPC_Floor24_Tablet", function()
  var.ReadThirdTablet = true
  say("碑文：“锁得住，终非了局。后来人若唤其名，受其怒，断其链，则天自明，不必有灯。”")
  say("碑的正中刻着一个字：“白”。")
end)

block("Floor25_Enter", function()
  if not firstTime("ReachedRoof") then return end
  say("冥灵魔王", "我只剩这一缕魂了，全押在这儿。连我都赢不了的人，我不会放他下去送死。")
end)

block("Boss_Floor25_AFTER_DIE", function()
  PlayAnimation("Sparkle", { 5, 4 })
  say("冥灵魔王", "好。我当年要是有你这份胆量……去吧。我这一班，总算值完了。")
  say("冥灵魔王", "只是想清楚：一下竖井，锁链就惊动了。打不赢底下那个，灯也再点不着了。")
end)
