declare { Floor23_Found = "int", DollSeen = "bool", Floor21_ScholarMet = "bool" }

local UNSEEN_SHELVES = 8

block("NPC_Floor21_Scholar", function()
  AddNotepad(17)
  say("抄账人", "嘘，别碰那摞纸，我刚抄到第九万页。……你是从外面来的？城门口那棵槐树还在吗？")
  say("勇者", "还在，只是十年没长叶子。你知道公主关在哪儿吗？")
  say("抄账人", "账上写着第26层，锁在一道红门后头。屋里的东西倒值那把红钥匙，至于人……你去了就知道。")
  say("抄账人", "说点有用的：抄经法师会灼伤身边四格的人，走一步烧一次。第22层有把镐，只挖得动裂砖，而且只能用一回。")
  var.Floor21_ScholarMet = true
end)

tablet("NPC_Floor23_Tablet", 18, "“本层书架左右对称。东侧八座已被人当走了影子，看不见，却撞得着。盘点时请逐一核对。”")

block("NPC_Floor26_PRINCESS", function()
  if var.DollSeen then
    say("稻草人端端正正地坐着。字条上写着：“别找我，去顶层。”")
    return
  end
  say("勇者", "殿下，我来接您回家。……殿下？")
  say("你轻轻一碰，公主的脑袋滚了下来。是稻草扎的。")
  say("衣襟里别着一张字条：“干坐着等人来救，利息只会越滚越多。我去账房想办法了。别找我，去顶层。”")
  var.DollSeen = true
  AddNotepad(19)
  TriggerDialogEnd("NPC_Floor26_PRINCESS")
end)

block("NPC_Floor29_30003", function()
  local missing = UNSEEN_SHELVES - var.Floor23_Found
  if missing > 0 then
    AddNotepad(20)
    say("小偷", "这堵墙后面是大掌柜的私房钱，可墙里有机簧，连着第23层那八座看不见的书架。")
    say("小偷", "你去把它们挨个撞出来，我这儿才撬得动。还差 " .. missing .. " 座。")
    return
  end
  say("小偷", "八声，全响了！往后站。")
  PlaySound("rumble")
  OpenDoor("Floor29_Wall")
  TriggerDialogEnd("NPC_Floor29_30003")
  say("小偷", "里面那枚幸运金币归你，往后怪物掉的钱都是双份。对了，第24层的善本库没有门，得在第25层正中央用下楼器。")
  AddNotepad(21)
  leave("NPC/NPC_Floor29_30003")
end)

block("Floor30_GridTrigger", function()
  disarm("Floor30_GridTrigger")
  PlayBgMusic("boss", true)
  PlaySound("rumble")
  say("石板垒成的巨人轰隆隆转过身来，每一块石板上都刻满了账目。")
  say("总账巨像", "查：来客一名。踩坏地砖若干，擅饮伤药若干，殴伤本号伙计若干。合计……拿命来抵。")
end)

block("Floor30_BOSS_AFTER_DIE", function()
  PlaySound("rumble")
  PlayAnimation("Explosion", {5, 6})
  for keeper = 1, 3 do
    FadeIn("Monsters/Floor30_" .. keeper, 0.3)
    wait(0.3)
  end
  say("巨像塌了，碎石里爬出一只墨蛛、一只查账之眼和一本阎王账，守住了闸门。")
  say("满地的账页上，每个数目都被人悄悄改小了一点。笔迹很秀气，你好像在第21层见过。")
  SetActiveInOtherFloor(21, "NPC/NPC_Floor21_Scholar", false)
  PlayBgMusic("band_3", true)
  refund(500, 4)
end)
