declare { OpeningSeen = "bool", ThiefFreed = "bool" }

autoblock("Opening", function()
  if var.OpeningSeen then return end
  OnBlockBegin("")
  FadeIn("Monsters/Floor1_Appraiser", 0.5)
  wait(0.6)
  say("勇者", "王国把黎明当在了这里，公主又被押来抵息。十年没天亮了，我来把两样都带回去。")
  say("朝奉", "赎当？欢迎。幽垒的规矩，进门先留押头。我瞧瞧……破剑一口，旧盾一面，虫蛀鼠咬的力气一身。")
  PlaySound("rumble")
  PlayAnimation("Magic", {5, 0})
  SubItem(DIVINE_SWORD, 1)
  SubItem(DIVINE_SHIELD, 1)
  InitPlayerAttr()
  var.OpeningSeen = true
  say("朝奉", "收讫。当票我替您收着。大掌柜在第五十层，您慢走。")
  if var.DIFFICULT == "easy" then
    say("朝奉", "看您面善，规矩松一点：每打倒一位拦路的首领，押头退您一些，再搭 " .. REFUNDED_KEYS .. " 把黄钥匙。")
  end
  leave("Monsters/Floor1_Appraiser")
  OnBlockEnd("")
end)

block("NPC_Floor1_Lamplighter", function()
  AddNotepad(1)
  -- A careful newcomer picks both up before speaking to her, so she speaks only of what still lies about.
  local greeting = "你也被他收了东西呀？我叫小灯，给这儿点灯抵债。"
  local book, pad = GetItem(HANDBOOK) > 0, GetItem(NOTEPAD) > 0
  if book and pad then
    say("小灯", greeting .. "你捡的手册和记事本是前一位客人落下的，归你了。")
  elseif book or pad then
    say("小灯", greeting .. "手册和记事本是前一位客人落下的，另一样也拿上吧。")
  else
    say("小灯", greeting .. "地上的手册和记事本是前一位客人落下的，你拿去吧。")
  end
  say("小灯", "动手前先翻手册，它会算好你要掉多少血。钥匙比门少，不是每扇门都值得开，也不是每只怪都得现在打。")
  if GetItem(NOTEPAD) > 0 then
    say("小灯", "第3层的水窖里泡着一把铁剑。拿到剑，我们这一层的怪就都好打了；可去拿剑的路也不好走。哪只现在打，哪只等拿到剑再回来打，翻手册算一算。这些话，记事本都替你记下了。")
  else
    say("小灯", "第3层的水窖里泡着一把铁剑。拿到剑，我们这一层的怪就都好打了；可去拿剑的路也不好走。哪只现在打，哪只等拿到剑再回来打，翻手册算一算。带上记事本再来问我，这些话它就替你记下了。")
  end
end)

block("NPC_Floor2_Prisoner", function()
  AddNotepad(2)
  say("老囚犯", "我当年只借了一盏灯油，关到如今，他们连门都懒得锁了，可我自己不敢走。")
  if var.ThiefFreed then
    say("老囚犯", "典狱长倒了，小偷也放出去了。我再坐一会儿，等腿不抖了就走。")
    return
  elseif fallen("Floor10_BOSS") then
    say("老囚犯", "典狱长倒了？那串钥匙到了你手上，那两间牢房随你开。左边那个小偷，往后你少不了他。")
    return
  end
  say("老囚犯", "那两间牢房的钥匙挂在第10层典狱长的腰上。打倒他，记得回来放人。左边那个小偷，往后你少不了他。")
  say("老囚犯", "典狱长一点名就落闸，打不赢可出不来。上第10层之前，先存个档。")
end)

block("NPC_Floor2_30003", function()
  say("小偷", "门开了？典狱长倒了？好家伙！我叫阿钻，进来偷自己的当票，失了手。")
  say("小偷", "我从不欠人情，在这种地方尤其不敢欠。第29层和第35层各有一处过不去的坎，我先去那儿等你。")
  var.ThiefFreed = true
  SetActiveInOtherFloor(29, "NPC/NPC_Floor29_30003", true)
  SetActiveInOtherFloor(35, "NPC/NPC_Floor35_30003", true)
  AddNotepad(3)
  leave("NPC/NPC_Floor2_30003")
end)

block("NPC_Floor2_30002", function()
  AddNotepad(4)
  say("商人", "恩人！我的货全被抄了，只剩一句祖传的吉利话，能让攻击和防御各涨百分之四。")
  say("商人", "只灵一回。本钱越厚，利息越多。您是现在听，还是先存着？")
  if choose("现在就听", decline("先存着")) ~= 1 then return end
  PlaySound("chime")
  AddATKDEFByRate(4)
  say("商人", "一本万利，长命百岁！好了，说完了，我也该走了。")
  leave("NPC/NPC_Floor2_30002")
end)

altar(4, "祭坛里供着一只石算盘。你一走近，算珠自己响了起来。")
tablet("NPC_Floor4_Tablet", 5, "“垒中祭坛四座，同记一本账：不论在哪一座买，下一次都更贵。楼层越高，同样的价钱换来的攻防越多。”",
  "“垒中祭坛四座，同记一本账：不论在哪一座买，下一次都更贵。楼层越高，同样的价钱换来的攻防越多。”下面有人添了一行小字：“这年头怪物身上的钱少了两成，省着花。”")

block("NPC_Floor5_Keysmith", function()
  AddNotepad(6)
  say("锁婆婆", "这垒里的锁都是我打的，钥匙却故意少配了几把。大掌柜吩咐的。")
  say("锁婆婆", "开门前先数数门后有几把钥匙。实在不够用，就到第12层的集市找我。丑话说在前头，一把比一把贵。")
end)

block("NPC_Floor6_Lamplighter", function()
  AddNotepad(7)
  say("小灯", "我点灯的时候发现的：这一层有三间屋子没有门，可是火苗总往墙缝里飘。")
  say("小灯", "看见四面都是墙的宝贝，就贴着墙推一推。楼上也有这样的假墙。")
end)

merchant("NPC_Floor6_30002", 30, "蓝钥匙一把，三十金币。第9层那扇蓝门后头，有药也有钥匙。",
  function() handOver(BLUE_KEY, 1, "蓝钥匙 +1") end,
  "送您一句：红钥匙统共没几把。第9、19、39层的红门拦着楼梯，非开不可，别的红门随您。", 8)

merchant("NPC_Floor7_30002", 45, "黄钥匙四把，四十五金币。别问哪儿来的。",
  function() handOver(YELLOW_KEY, 4, "黄钥匙 +4") end,
  function()
    if fallen("Floor10_BOSS") then
      return "典狱长都让你打倒了？那我就不多嘴了。往上的门只会更多，钥匙省着用。"
    end
    return "典狱长手底下还有两个牢子，落了闸就得连打三场。到了第10层先别往里走，把三场的伤害加起来看看，血不够就先下楼。", 9
  end)

tablet("NPC_Floor7_Tablet", 10, "“此闸无锁。两支守闸的烛鬼都灭了，一推就开。”",
  "“此闸无锁。守闸的两支烛鬼分站东西两翼的最北头，都灭了，一推就开。”")

block("NPC_Floor10_Tablet", function()
  say("“过闸即点名。闸一落下，不打倒典狱长和他的两个牢子，谁也出不去。”")
end)

block("Floor10_GridTrigger", function()
  disarm("Floor10_GridTrigger")
  CloseDoor("Floor10_Gate")
  PlayBgMusic("boss", true)
  say("典狱长", "点名！一号，在。二号，在。……怎么多出来一个？")
  say("勇者", "我不是犯人，我是来赎当的。")
  say("典狱长", "进了这道闸，就没有不欠账的。牢子，出来！给他腾一间！")
  OpenDoor("Floor10_CellWest")
  OpenDoor("Floor10_CellEast")
  wait(0.6)
  Move("Monsters/Floor10_1", {5, 2})
  wait(0.4)
  Move("Monsters/Floor10_2", {5, 3})
  wait(1.2)
end)

block("Floor10_BOSS_AFTER_DIE", function()
  disarm("Floor10_GridTrigger")
  PlayAnimation("Smoke", {5, 1})
  say("典狱长", "钥匙……拿去吧。我看了二十年牢，就为抵一副棺材钱……到头来还差三个月。")
  refund(450, 2)
  if present("Doors/Floor10_Gate") then OpenDoor("Floor10_Gate") end
  PlayBgMusic("band_1", true)
  AddNotepad(2)
  say("勇者", "连看守都是欠债的人。有了这串钥匙，第2层的两间牢房就能打开了。")
end)
