-- The keep was a lighthouse, and the valley has had no dawn since its lamp went out. The hero brings the oil.

-- Read or written by the game's own code.
declare {
  DIFFICULT = "string", Gifts = "string", NoHurtMonster = "int",
  Shop1 = "bool", Shop2 = "bool", Shop3 = "bool", Shop4 = "bool", Shop5 = "bool", Shop6 = "bool",
  IsKill_16_Boss = "bool", IsKill_21_Boss = "bool",
  NPC_DaoZei_TALKED = "bool", GetMoil = "bool", GetMoil_Talk = "bool", GetCross = "bool",
  FireGoblet = "bool", HeartGoblet = "bool",
}

cast {
  ["勇者"] = "hero", ["仙子"] = "fairy", ["公主"] = "princess", ["小灯倌"] = "lamplighter", ["老骑士"] = "old_knight",
  ["小偷"] = "thief", ["钥匙婆婆"] = "keysmith", ["货郎"] = "merchant", ["教头"] = "trainer", ["剑师"] = "trainer",
  ["书吏"] = "scholar", ["铁匠"] = "smith", ["银匠"] = "prisoner", ["更夫"] = "prisoner", ["隐士"] = "hermit",
  ["红衣魔王"] = "red_king", ["冥灵魔王"] = "nether_king", ["血影"] = "blood_shade", ["魔龙"] = "dragon",
}

YELLOW_KEY, BLUE_KEY, RED_KEY = 10001, 10002, 10003
IRON_SWORD, IRON_SHIELD = 10042, 10047
SILVER_SWORD, SILVER_SHIELD = 10043, 10048
HOLY_SWORD, HOLY_SHIELD = 10045, 10050

-- An altar and the statues beside it answer alike. The greeting is spoken until the shop has been opened once.
function altar(name, shop, greeting)
  local function open()
    if not var["Shop" .. shop] then say(greeting) end
    OpenShop(shop)
  end
  block(name, open)
  block(name .. "Left", open)
  block(name .. "Right", open)
end

-- For speeches that are heard once and pay nothing.
function firstTime(flag)
  local first = not var[flag]
  var[flag] = true
  return first
end

-- A veil looks at the story's state only when it is touched, so no other floor's block has to reach it.
function veil(name, cell, parts, refusal)
  block(name, function()
    if parts() then
      PlayAnimation("Sparkle", cell)
      Remove("GridTrigger/" .. name)
    else
      say(type(refusal) == "function" and refusal() or refusal)
    end
  end)
end

-- A tablet beside a door that no key opens tells what the door waits for, and says so again once it will give.
function doorNotice(name, opens, shut, open)
  block(name, function()
    if opens() then say(open) else say(shut) end
  end)
end
