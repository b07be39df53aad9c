-- Floors 10 to 14.

declare { CrossUsed = "bool", ReadSecondTablet = "bool" }

block("NPC_Floor10_Fairy", function()
  if var.CrossUsed then
    say("仙子", "你身上亮堂堂的，第19层的黑幕拦不住你了。")
    return
  end
  if var.GetCross then
    say("仙子", "你把十字架找回来了！放回圣坛上，生命和攻防都能涨三分之一。")
  else
    say("仙子", "这里是守灯人的小教堂。圣坛上的十字架被扔到第14层去了，找回来放上去，生命和攻防都能涨三分之一。")
  end
  say("仙子", "祝福只有一次，你越强，得到的就越多。能忍就多忍一阵——不过第19层的黑幕，没有祝福是过不去的。")
end)

block("NPC_Floor10_Chapel", function()
  if var.CrossUsed then
    say("十字架嵌进了圣坛的凹槽里，只透出一点微光，摸上去还是温的。")
  elseif not var.GetCross then
    say("圣坛正中空着一个十字形的凹槽。")
  else
    say("把十字架放回圣坛吗？生命、攻击、防御会各提高三分之一，仅此一次。")
    if choose("放上去", decline("再等等")) == 1 then
      var.CrossUsed = true
      local atk, def = GetPlayerAttribute("ATK"), GetPlayerAttribute("DEF")
      AddPlayerAbility()
      PlayAnimation("Sparkle", { 5, 10 })
      ShowPopTips("攻击 +" .. (GetPlayerAttribute("ATK") - atk) .. "，防御 +" .. (GetPlayerAttribute("DEF") - def) .. "，生命增加三分之一")
      say("一线白光从穹顶落下，像很久以前的某个清晨。")
    end
  end
end)

altar("NPC_Floor11_Altar", 2, "藏书楼的大祭坛。一次要一百金币，给的却是第4层那座的五倍。")

block("Item_Floor12_Chisel", function()
  say("勇者", "一把凿子，刃都卷了。柄上拴着钥匙穗——拿去给第8层的钥匙婆婆看看。")
end)

block("NPC_Floor13_Scholar", function()
  if not var.Shop4 then
    say("书吏", "三百年的值夜簿我都翻遍了。冥灵魔王不是外来的妖怪，他就是上一任守灯人。守了一辈子的灯，为什么亲手吹掉？")
    say("书吏", "簿子上只说，答案刻在三块碑上，都藏在活动的墙后头：一块在大门口，一块就在这层的西北角，还有一块在“灯的上面”。")
    say("书吏", "你的见闻讲给我听听吧，我拿书里的本事跟你换，比教头那儿划算。")
  end
  OpenShop(4)
end)

block("NPC_Floor13_Pedlar", function()
  if not var.Shop6 then
    say("货郎", "收钥匙喽，黄的蓝的红的都要！顺便提醒一句：灵法师吸你一成血，白衣武士吸两成，趁血少的时候打才不亏。")
  end
  OpenShop(6)
end)

block("NPC_Floor13_Tablet", function()
  var.ReadSecondTablet = true
  say("碑文：“先民锁之于地底，取其火为灯。灯明一日，它便疼一日；疼得久了，影子里就生出血来。”")
  say("碑的正中刻着一个字：“夜”。")
end)

block("Item_Floor14_Cross", function()
  say("勇者", "十字架！摸上去是温的。第10层的圣坛上正缺这么一个。")
end)
