declare { DialHourSet = "bool", DialSolved = "bool", BraziersLit = "string", Floor44_TabletRead = "bool" }

block("NPC_Floor41_Scholar", function()
  AddNotepad(28)
  say("抄账人", "又见面了。总账塌了，账房乱成一团，我就趁机溜了上来。")
  say("抄账人", "这是月晷，正北是十二点。几点钟就先碰第几个符文，再碰分针指着的那个，碰一下二十金币。时刻嘛，第18层舞厅那口停了的钟记着。")
  say("抄账人", "再往上有魔法警卫，从两个警卫中间走过，会被抽走三成生命。你那面旧盾能挡，当票在地下室的水底下。")
end)

local RUNE_FEE = 20

-- The hands of the stopped clock on floor 18, as runes of the dial.
local function hands()
  if ancient() then return 5, 10 end
  return 7, 4
end

for rune = 1, 12 do
  block("NPC_Floor41_Rune" .. rune, function()
    if var.DialSolved then
      ShowPopTips("月晷已经不动了")
      return
    end
    if not SubGold(RUNE_FEE) then
      ShowPopTips("符文上有个投币口，一次 " .. RUNE_FEE .. " 金币")
      return
    end
    local hour, minute = hands()
    PlaySound("chime")
    if var.DialHourSet and rune == minute then
      var.DialSolved = true
      PlayAnimation("Sparkle", {5, 5})
      OpenDoor("Floor41_Gate")
      say("月光在晷心聚成一点，栅门升了起来。")
    else
      var.DialHourSet = rune == hour
      ShowPopTips("符文“" .. rune .. "”吞下 " .. RUNE_FEE .. " 金币，亮了一下")
    end
  end)
end

tablet("NPC_Floor43_Tablet", 29, "“取盾者请走正面长廊，本号备有警卫迎送。”下面有人用指甲刻了一行小字：“北边的墙漏风。”")

block("Floor43_GridTrigger", function()
  disarm("Floor43_GridTrigger")
  PlaySound("alarm")
  FadeIn("Monsters/Floor43_1", 0.4)
  FadeIn("Monsters/Floor43_2", 0.4)
  wait(0.5)
  if present("Items/Floor43_E4_3_7") then
    say("魔法警卫", "盾请随便拿。出门的时候，从我们中间走就行。")
  else
    say("魔法警卫", "盾已经在你手上了？那就请吧。出门的时候，从我们中间走。")
  end
end)

merchant("NPC_Floor45_30002", 1500, "千年老参，生命加两千五。一千五百金币，爬到这么高，运费占一半。",
  function() AddPlayerAttribute("HP", 2500) end,
  "第47层西北角的露台塌了，走不过去。到东南角正对着它的位置，用对称飞行器试试。", 30)

altar(46, "最后一座祭坛。算珠是十二颗星星，慢慢地转着。")

merchant("NPC_Floor47_30002", 3600, "地震卷轴，能震碎一整层的裂砖。三千六百金币。嫌贵？您看看这一层有多少裂砖。",
  function() handOver(QUAKE_SCROLL, 1, "获得 地震卷轴，在背包里点它震碎裂砖") end,
  "第49层的二掌柜裹着一身坏账，硬打是打不动的。四角的火盆各投一沓坏账，封印才会落下来。", 31)

block("NPC_Floor44_Tablet", function()
  AddNotepad(38)
  say("“寄存兵刃一口，凭当票取货。当票存池下死当库，由司剑石人经管；他不倒，正中的栅门不开。”")
  var.Floor44_TabletRead = true
end)

tablet("NPC_Floor48_Tablet", 32, "“院中五名禁卫，四个只是混口饭吃。杀气最重的那个揣着剑门的钥匙，从他身边走过，皮肤会隐隐作痛，只是带着神圣盾的人觉不出来。”")

block("Floor48_2_AFTER_DIE", function()
  OpenDoor("Floor48_Gate")
  TriggerDialogEnd("Floor48_2_AFTER_DIE")
  say("刺人的杀气散了，圣剑前的闸门应声而开。")
end)

block("Floor49_GridTrigger", function()
  disarm("Floor49_GridTrigger")
  PlayBgMusic("boss", true)
  AddNotepad(31)
  say("二掌柜", "大掌柜不见客。我身上披着全垒的坏账，十万笔，一笔就是一层甲。")
  say("勇者", "四角的火盆是做什么的？")
  say("二掌柜", "销账用的。……你问这个做什么？警卫！别让他靠近火盆！")
  if var.DIFFICULT == "easy" then
    say("一张字条从楼梯缝里塞了过来：“你押头那一笔，我在账房里替你改小了。——抄账人”")
    refund(5000, 40)
  end
end)

local BRAZIERS = { {0, 10}, {10, 10}, {0, 1}, {10, 1} }

for number, cell in ipairs(BRAZIERS) do
  block("NPC_Floor49_Brazier" .. number, function()
    if string.find(var.BraziersLit, tostring(number), 1, true) or not present("Monsters/Floor49_BOSS") then
      ShowPopTips("这里没有坏账可烧了")
      return
    end
    local lit = ""
    for other = 1, #BRAZIERS do
      if other == number or string.find(var.BraziersLit, tostring(other), 1, true) then lit = lit .. other end
    end
    var.BraziersLit = lit
    Remove("NPC/NPC_Floor49_Brazier" .. number)
    SetActive("Doors/Floor49_BrazierOut" .. number, true)
    PlaySound("chime")
    PlayAnimation("Explosion", cell)
    if #lit < #BRAZIERS then
      ShowPopTips("坏账烧完，火盆也熄了，还剩 " .. (#BRAZIERS - #lit) .. " 座")
      return
    end
    disarm("Floor49_GridTrigger")
    PlaySound("rumble")
    PlayAnimation("Magic", {5, 8})
    leave("Monsters/Floor49_BOSS")
    FadeIn("Monsters/Floor49_BOSS_2", 0.5)
    wait(0.6)
    say("受缚的二掌柜", "销了……全销了！十万笔啊！这些锁链是从哪儿来的？")
    say("勇者", "那大概是你自己欠下的那几笔。")
  end)
end

block("Floor49_King_AFTER_DIE", function()
  PlayAnimation("Smoke", {5, 8})
  OpenDoor("Floor49_Gate")
  PlayBgMusic("band_5", true)
  say(#var.BraziersLit == #BRAZIERS and "受缚的二掌柜" or "二掌柜", "上去吧。他会开出一个很公道的价……我当年，就是觉得公道才签的。")
  refund(2000, 30)
end)
