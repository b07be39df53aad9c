-- Floors 0 to 4.

declare { HeardPrologue = "bool", MetFairy = "bool", ReadFirstTablet = "bool", LamplighterGaveKey = "bool" }

block("Floor0_Enter", function()
  if not var.HeardPrologue then
    say("山顶的长明灯熄了四十九天，山谷里也就四十九天没有天亮。人们不再叫它灯塔，改口叫它幽垒。")
    say("全村凑出了最后一壶灯油。肯背着它上山的只有一个人，大家便叫他勇者。")
    var.HeardPrologue = true
  end
  if var.DIFFICULT == "magic" and GetMagicModeRate() == 0 then
    say("仙子", "今夜的怪物会使魔攻：你的防御一旦高过它的攻击乘以系数，它就无视防御。系数越低越凶险，选一个吧。")
    MagicModeSelectRate()
  end
end)

local function meetFairy()
  say("仙子", "是灯油的味道！我是灯芯里生出来的仙子，灯一灭，就被风从塔顶吹了下来。")
  say("勇者", "公主一个月前就上山点灯了，到现在也没有消息。")
  say("仙子", "她还活着，我感觉得到她护着的那点火种。吹灯的是冥灵魔王，灯室在第21层。")
  say("仙子", "这把钥匙给你。钥匙用一把少一把，开门之前，先看看门后的东西值不值。")
  AddItem(YELLOW_KEY, 1)
  var.MetFairy = true
  ShowPopTips("黄钥匙 +1")
  if var.DIFFICULT == "easy" then
    say("仙子", "我飞不动了，可还能捎东西。你每到" .. parcelFloors() .. "，我就送些钥匙和力气上去。")
  end
end

block("Trigger_Floor0_Bridge", function()
  if not var.MetFairy then meetFairy() end
end)

block("NPC_Floor0_Fairy", function()
  -- A game closed during the meeting goes on from the end of the bridge, already past its trigger.
  if not var.MetFairy then meetFairy() end
  say("仙子", "打不过的怪物就先绕开，变强了再回来。到过的楼层，点“飞行器”我就送你过去。")
  say("仙子", "还有，院里左手边那面墙总往外漏风。塔里这样的墙不止一处，推推看。")
  say("仙子", "右手边那扇封死的门就不用管了，门外只有塔外头的星空，什么钥匙也打不开它。")
end)

block("NPC_Floor0_Tablet", function()
  var.ReadFirstTablet = true
  say("碑文：“先有火，后有塔。火自地底来，有鳞，有角，有名。其名三字，分刻三碑。”")
  say("碑的正中刻着一个字：“照”。")
end)

block("Floor1_Enter", function()
  -- The magic hero brings a handbook of his own, so he finds none lying on this floor.
  local handbook = "Items/Floor1_hb_10_7"
  if var.DIFFICULT == "magic" and IsActive(handbook) then Remove(handbook) end
end)

-- Plates can turn the first floors' monsters to magic blows, which hurt far more than the plates save.
local PLATES_WARNING = "甲片可别见了就捡。今晚的怪物，你防御一高，它就改用魔攻啦。"

block("NPC_Floor1_Lamplighter", function()
  local magic = var.DIFFICULT == "magic"
  if not var.LamplighterGaveKey then
    say("小灯倌", "墙上的火把都是我点的！大灯我够不着，只好把小的全点上。")
    -- The magic hero starts with the handbook, and the plates are what he must hear about before he picks them up.
    say("小灯倌", magic and "我捡到一把钥匙，送你啦。你身上带着手册吧？打架之前翻一翻，就知道要掉多少血。"
      or "我捡到一把钥匙，送你啦。水池右上方的小角落里有本手册，打架之前翻一翻，就知道要掉多少血。")
    if magic then say("小灯倌", PLATES_WARNING) end
    say("小灯倌", "还有啊，大人们说第16层住着个隐士，从你进塔起只等一个钟头。走得慢了，就见不着他啦。")
    AddItem(YELLOW_KEY, 1)
    var.LamplighterGaveKey = true
    ShowPopTips("黄钥匙 +1")
  else
    say("小灯倌", (magic and "先捡磨刀石" or "先捡磨刀石和甲片，") .. "再去打架，能少挨好多下。铁背虫的壳太硬，等你有了剑再来吧。")
    if magic then say("小灯倌", PLATES_WARNING) end
  end
end)

block("NPC_Floor2_OldKnight", function()
  local sword, shield = GetItem(IRON_SWORD) > 0, GetItem(IRON_SHIELD) > 0
  if sword and shield then
    say("老骑士", "我那套剑盾都让你捡着了？好，总算没白丢。")
  elseif sword then
    say("老骑士", "剑你已经捡着了。我的盾还丢在第5层，你顺路捡了吧。")
  elseif shield then
    say("老骑士", "盾你已经捡着了。我的剑还掉在第3层的水牢里，你顺路捡了吧。")
  else
    say("老骑士", "我的剑掉在第3层的水牢里，盾丢在第5层。腿脚不行了，你捡着就归你。")
  end
  say("老骑士", "黄钥匙要省着用。第8层的钥匙婆婆倒是卖钥匙，可她门前盘着一条大蛇，没点本事见不着她。")
  say("老骑士", "我当年见门就开，到第7层钥匙就用光了，只好退回来。第6层楼梯口还站着个锈甲兵，防御五十六，你的攻击要是不过五十六，砍他一宿也只冒火星。")
  -- At attack 95 to 105 he strikes 6 or 7 times: 267 less the hero's defence, 1,180 to 1,590 life at a defence of 40 to
  -- 70. No hero meets him with the defence to make his blows magic at rate 1.0 or 0.8; at 0.5, past a defence of 133,
  -- they cost 267 each, 1,600 to 1,870, so the warning holds in every difficulty.
  say("老骑士", "就算砍得动，攻击只有一百上下，也得挨他一千多点血。再练高些，能少挨几刀。")
  say("老骑士", "铁栅门没有锁眼，得找个懂行的贼。右下角那道闸门是铆死的，里头关着两个人，非凿子不能开。")
end)

block("NPC_Floor2_Silversmith", function()
  if GetItem(SILVER_SWORD) == 0 then
    say("银匠", "魔王叫我打一只灭灯的罩子，我不肯，就被关到了今天。那块银料，我偷偷打成了这个。")
    AddItem(SILVER_SWORD, 1)
    AddPlayerAttribute("ATK", 90)
  end
  say("银匠", "银剑你拿稳了。等天亮了，我再给它配个鞘。")
end)

block("NPC_Floor2_Watchman", function()
  if GetItem(SILVER_SHIELD) == 0 then
    say("更夫", "我不过是照常喊了一声“五更天，天快亮了”。这面银锣敲不成了，你拿去当盾使吧。")
    AddItem(SILVER_SHIELD, 1)
    AddPlayerAttribute("DEF", 90)
  end
  say("更夫", "贴着地听了四十九天，这塔底下有东西在喘气。一更一回，比我还准。")
end)

altar("NPC_Floor4_Altar", 1, "历代守灯人都往这座祭坛里投过香火钱。投得多的，据说都活得比较久。")
