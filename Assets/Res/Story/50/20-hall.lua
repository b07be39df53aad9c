declare { Floor19_Unlocked = "bool", Floor17_TabletRead = "bool", Floor16_KeyAdvanced = "bool" }

tablet("NPC_Floor11_Tablet", 11, "“寄售：旧盾一面，虫吃鼠咬，光板没毛，据称能挡魔法。凭票取赎。当票由朝奉收存于水下死当库。”")

altar(12, "这座祭坛的算盘是铜的，珠子被摸得发亮。")

merchant("NPC_Floor12_30002_1", 110, "刚出锅的参汤，喝了生命加六百。只此一碗，一百一十金币。",
  function() AddPlayerAttribute("HP", 600) end,
  "第14层的军械库里有面银盾，摆明了是个饵。不过闸落下来以后，您大可以先拿盾，再动手。", 12)

block("NPC_Floor12_30002", function()
  local price = 120 + 25 * var.NPC_Floor12_30002_Times
  say("锁婆婆", "黄钥匙现打现卖，这一把 " .. price .. " 金币。铜料天天涨，下一把可不是这个价。")
  if not pay(price) then return end
  var.NPC_Floor12_30002_Times = var.NPC_Floor12_30002_Times + 1
  AddItem(YELLOW_KEY, 1)
  PlaySound("item")
  ShowPopTips("获得 黄钥匙")
end)

block("Floor14_GridTrigger", function()
  disarm("Floor14_GridTrigger")
  PlaySound("alarm")
  CloseDoor("Floor14_Gate")
  FadeIn("Monsters/Floor14_1", 0.4)
  FadeIn("Monsters/Floor14_2", 0.4)
  wait(0.5)
  say("身后的闸门轰然落下。两副“盔甲”从架子上走了下来，喘着粗气。")
end)

block("Floor14_Ambush_AFTER_DIE", function()
  if CheckAllNotExists("Monsters/Floor14_1|Monsters/Floor14_2") then OpenDoor("Floor14_Gate") end
end)

block("NPC_Floor15_Knight", function()
  AddNotepad(13)
  say("老骑士", "我把胆量当了，换了一冬的口粮，从此只敢待在下人的过道里。")
  say("老骑士", "这儿的提线侍者比我还胆小，你进一步，它退一步。把它逼过岔口，路就让出来了，不必动手。")
end)

merchant("NPC_Floor15_30002", 160, "蓝钥匙两把，一百六十金币。礼拜堂的内门就是蓝的。",
  function() handOver(BLUE_KEY, 2, "蓝钥匙 +2") end,
  "楼下军械库的阁楼没有门。听说得站在第13层、正对着阁楼的地方，用上楼器才进得去。", 14)

-- The hermit speaks of the cross, the holy water and floor 19's red key only while each is still ahead of the hero.
block("NPC_Floor16_Hermit", function()
  AddNotepad(15)
  if GetItem(CROSS) > 0 then
    say("守堂人", "十字架你带上了。对兽人和吸血鬼，你的攻击能翻一倍。")
  else
    say("守堂人", "连神像都被人当掉了，只剩蓝门后那枚十字架。带上它，对兽人和吸血鬼，你的攻击能翻一倍。")
  end
  if present("Items/Floor16_T5_0_3") then
    say("守堂人", "红门后是最后一瓶圣水。喝的人越强，它回的血越多，所以能晚喝就晚喝。")
  else
    say("守堂人", "最后一瓶圣水到你手上了。喝的人越强，它回的血越多，能晚喝就晚喝。")
  end
  if var.Floor19_Unlocked then return end
  if var.Floor16_KeyAdvanced then
    say("守堂人", "第24层那把红钥匙已经支给你了。第19层楼梯上的红门，就指望它了。")
  else
    say("守堂人", "第19层的楼梯也锁着红门。你若在这儿把红钥匙用光了，我只好把第24层那把先挪给你。")
  end
end)

-- Floor 19's key is the only red one below its door, so a hero who spends it here is advanced the next one.
block("Floor16_D3_1_3_OPEN", function()
  if var.Floor19_Unlocked or GetItem(RED_KEY) > 0 then return end
  say("守堂人", "红钥匙用光了？第19层的楼梯也锁着红门呢。罢了，第24层存着一把，我替你先支出来。到了那儿，可就没有了。")
  SetActiveInOtherFloor(24, "Items/Floor24_k3_0_3", false)
  var.Floor16_KeyAdvanced = true
  AddItem(RED_KEY, 1)
  ShowPopTips("获得 红钥匙")
end)

block("NPC_Floor17_Tablet", function()
  AddNotepad(37)
  say("“两道闸都不上锁。外闸听廊下东西两条看门獒的，内闸听两道闸之间那两只催债鸦的。守闸的都倒了，闸一推就开。”")
  var.Floor17_TabletRead = true
end)

block("Floor19_D3_5_8_OPEN", function()
  var.Floor19_Unlocked = true
end)

tablet("NPC_Floor18_Tablet", 16,
  "舞厅的大钟停在七点二十分。钟座上刻着：“黎明入库之时。塔顶月晷，以此为准。”",
  "舞厅的大钟停在五点五十分。钟座上刻着：“黎明入库之时。塔顶月晷，以此为准。”")

block("Floor20_GridTrigger", function()
  disarm("Floor20_GridTrigger")
  PlayBgMusic("boss", true)
  say("吸血鬼", "贵客请入席。我替大掌柜收利息，别人收钱，我收别的。")
  say("吸血鬼", "没有黎明的这十年，真是我一生中最好的日子。只要这四盆长明火还烧着，谁也碰不到我。")
end)

-- Each fire put out wakes the servant beside it, who falls on the hero before he can strike; the fire says so, since the
-- handbook cannot show a servant still in the dark.
local FIRES = { {1, 7}, {9, 7}, {1, 3}, {9, 3} }
local SERVANTS = { "催债鸦", "催债鸦", "兽人力士", "兽人力士" }
local ALL_FIRES = "NPC/NPC_Floor20_Candle1|NPC/NPC_Floor20_Candle2|NPC/NPC_Floor20_Candle3|NPC/NPC_Floor20_Candle4"

for number, heroCell in ipairs(FIRES) do
  local fire, servant = "NPC_Floor20_Candle" .. number, "Floor20_" .. number
  block(fire, function()
    say("火盆里烧的是一沓沓借据。暗处有只" .. SERVANTS[number] .. "正盯着你的手：火一灭，它就会扑上来，抢在你前头出手。")
    if choose("扑灭它", decline("先不动")) ~= 1 then return end
    leave("NPC/" .. fire)
    FadeIn("Monsters/" .. servant, 0.3)
    wait(0.4)
    charge(servant, heroCell)
    if CheckAllNotExists(ALL_FIRES) then
      say("吸血鬼", "我的火！你知道那些借据攒了多少年吗？")
    end
  end)
end

block("Floor20_BOSS_BEFORE", function()
  if not CheckAllNotExists(ALL_FIRES) then
    say("剑锋穿过了一团雾。四角的火盆还没有全灭。")
    return
  end
  say("吸血鬼", GetItem(CROSS) > 0 and "把那个十字架拿远些！" or "连十字架都不带？我喜欢有胆量的菜。")
  if choose("动手", decline("再等等")) ~= 1 then return end
  Battle("Floor20_BOSS")
  wait(0.8)
  if present("Monsters/Floor20_BOSS") then ShowPopTips("不可战胜该怪") end
end)

block("Floor20_BOSS_AFTER_DIE", function()
  PlayAnimation("Smoke", {5, 2})
  PlayBgMusic("band_2", true)
  say("他散成一把灰，灰里有张字条：“利息账目不符，十年来每月都短一点。速查账房。”")
  refund(1200, 6)
end)
