-- The keep is a pawnshop. The kingdom once pawned its dawn there, the princess went as the interest,
-- and the hero leaves sword, shield and strength at the counter as the price of going in.

-- Read or written by the game itself.
declare {
  DIFFICULT = "string", GameVersion = "string", Gifts = "string", ItemsGeted = "string",
  DIE_MONSTERS = "string", HIDDEN_WALLS = "string", NoHurtMonster = "int",
  SHOP_COUNT = "int", ShopBuyHP = "int", ShopBuyATK = "int", ShopBuyDEF = "int",
  Shop_4 = "int", Shop_12 = "int", Shop_32 = "int", Shop_46 = "int",
  Shop4 = "bool", Shop12 = "bool", Shop32 = "bool", Shop46 = "bool",
  NPC_Floor6_30002_TALKED = "bool", NPC_Floor7_30002_TALKED = "bool", NPC_Floor12_30002_1_TALKED = "bool",
  NPC_Floor15_30002_TALKED = "bool", NPC_Floor31_30002_TALKED = "bool", NPC_Floor38_30002_TALKED = "bool",
  NPC_Floor39_30002_TALKED = "bool", NPC_Floor45_30002_TALKED = "bool", NPC_Floor47_30002_TALKED = "bool",
  NPC_Floor12_30002_Times = "int",
}

cast {
  ["勇者"] = "hero", ["小灯"] = "lamplighter", ["小偷"] = "thief", ["商人"] = "merchant", ["锁婆婆"] = "keysmith",
  ["老囚犯"] = "prisoner", ["老骑士"] = "old_knight", ["守堂人"] = "hermit", ["抄账人"] = "scholar", ["公主"] = "princess",
  ["铁匠"] = "smith", ["教头"] = "trainer", ["典狱长"] = "jailer", ["吸血鬼"] = "vampire", ["魔龙"] = "wyrm",
  ["团长"] = "gold_captain", ["朝奉"] = "nether_king", ["二掌柜"] = "red_king", ["受缚的二掌柜"] = "sealed_king",
  ["魔王"] = "overlord", ["困难魔王"] = "overlord_2", ["终极魔王"] = "overlord_3", ["魔法警卫"] = "warden",
}

YELLOW_KEY, BLUE_KEY, RED_KEY = 10001, 10002, 10003
HANDBOOK, NOTEPAD = 10011, 10012
PICKAXE, QUAKE_SCROLL, CROSS, DAGGER = 10015, 10018, 10022, 10025
DIVINE_SWORD, DIVINE_SHIELD = 10046, 10051

REFUNDED_KEYS = 8

function ancient()
  return var.DIFFICULT == "ancient"
end

function present(path)
  return CheckAllExists(path)
end

-- Whether a monster that the gates count has fallen, by its name on its floor.
function fallen(name)
  return string.find("|" .. var.DIE_MONSTERS .. "|", "|" .. name .. "|", 1, true) ~= nil
end

-- Takes away a scene's trigger if it is still there: a tool may have carried the hero past it.
function disarm(trigger)
  if present("GridTrigger/" .. trigger) then Remove("GridTrigger/" .. trigger) end
end

-- In the "easy" difficulty each fallen boss gives back some of what the hero left at the counter.
function refund(life, strength)
  if var.DIFFICULT ~= "easy" then return end
  AddStrength(life, strength, "讨回了一部分押头：")
  AddItem(YELLOW_KEY, REFUNDED_KEYS)
  ShowPopTips("外加黄钥匙 +" .. REFUNDED_KEYS)
end

function leave(path)
  FadeOut(path, 0.4)
  wait(0.5)
end

-- The monster runs at the hero and strikes first.
function charge(name, cell)
  TweenTo("Monsters/" .. name, cell, 0.25)
  wait(0.3)
  BeBattle(name)
  wait(0.8)
end

-- Asks for the price under the last line, and takes it if the hero agrees and can pay.
function pay(price)
  if choose("付 " .. price .. " 金币", decline("不买")) ~= 1 then return false end
  if SubGold(price) then return true end
  ShowPopTips("金币不足")
  return false
end

-- A merchant with one thing to sell, who packs up once it is sold. His farewell may be a function, for a hint that can
-- come too late: it gives the line to say and the notepad entry to add, or no entry.
-- What a merchant hands over, with the notice that a pickup of it would give.
function handOver(item, count, notice)
  AddItem(item, count)
  ShowPopTips(notice)
end

function merchant(name, price, pitch, deliver, farewell, note)
  block(name, function()
    say("商人", pitch)
    if not pay(price) then return end
    var[name .. "_TALKED"] = true
    deliver()
    PlaySound("item")
    local line, entry = farewell, note
    if type(farewell) == "function" then line, entry = farewell() end
    if entry then AddNotepad(entry) end
    say("商人", line)
    leave("NPC/" .. name)
  end)
end

function altar(floor, greeting)
  local function open()
    if not var["Shop" .. floor] then
      var["Shop" .. floor] = true
      say(greeting)
    end
    OpenShop(floor)
  end
  block("NPC_Floor" .. floor .. "_Altar", open)
  block("NPC_Floor" .. floor .. "_AltarLeft", open)
  block("NPC_Floor" .. floor .. "_AltarRight", open)
end

-- An inscription, which may read differently in the "ancient" difficulty.
function tablet(name, note, text, ancientText)
  block(name, function()
    AddNotepad(note)
    say(ancient() and ancientText or text)
  end)
end
