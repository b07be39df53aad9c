-- Floor 99 and its two endings.

declare { EnteredBasement = "bool", BasementWon = "bool", MetDragon = "bool", MetShade = "bool" }

-- A game saved during an ending takes it up again from the basement: what is already gone does not speak again.
local function shadeEnding()
  if IsActive("Monsters/Boss_BloodShade") then
    say("血影", "不疼了……原来不疼，是这样的……")
    PlayAnimation("Smoke", { 5, 7 })
    FadeOut("Monsters/Boss_BloodShade", 0.6)
    FadeIn("Monsters/Boss_Dragon", 1.2)
    wait(1.2)
  end
  say("血影散成一地温热的灰。灰的下面，魔龙蜷着身子，睡得像一块石头。")
  say("公主亲手点亮了长明灯。这一回烧的是山下送来的油，火苗小了些，可是谁也不欠。")
  say("仙子", "天亮啦！以后每个月都得有人送油上来——你认得路的，对吧？")
end

-- The links of the four chains, as the map places them: sealed doors that only the dragon's freedom opens.
local CHAINS = {
  { 1, 9 }, { 2, 8 }, { 3, 7 }, { 9, 9 }, { 8, 8 }, { 7, 7 },
  { 3, 6 }, { 2, 5 }, { 1, 4 }, { 7, 6 }, { 8, 5 }, { 9, 4 },
}

local function breakChains()
  for _, cell in ipairs(CHAINS) do OpenDoor("Floor99_DX_" .. cell[1] .. "_" .. cell[2]) end
  for _, cell in ipairs({ { 3, 7 }, { 7, 7 }, { 3, 6 }, { 7, 6 } }) do PlayAnimation("Smoke", cell) end
  wait(0.8)
end

local function dragonEnding()
  if IsActive("Monsters/Boss_Dragon") then
    say("魔龙", "三百年的火气，总算撒完了。你这一剑……砍的是锁链？")
    breakChains()
    say("四根锁链一齐断了，落进深渊，连个响声都没有。")
    say("勇者", "我是来送油的，不是来讨命的。走吧，照夜白。")
    PlayAnimation("Sparkle", { 5, 7 })
    FadeOut("Monsters/Boss_Dragon", 0.8)
    wait(0.8)
  end
  say("一道白光穿过整座高塔，冲开云层。云的后面，太阳一直都在。")
  say("第18层的窗台上，公主总算等到了天亮。")
  say("长明灯再也没有点过。那壶油被勇者背回了村里，给大家炸了一顿油糕。")
end

local function ending()
  var.BasementWon = true
  if var.DragonSealed then shadeEnding() else dragonEnding() end
  GameWin()
end

block("BossChoose_Trigger", function()
  if not var.BasementWon then
    ChooseBoss("Monsters/Boss_BloodShade", "Monsters/Boss_Dragon", not var.DragonSealed)
  end
end)

block("Floor99_Enter", function()
  if var.BasementWon then
    -- The game was saved during the ending, or after it.
    ending()
  else
    -- Each of the two speaks on its first meeting: a hero who called the dragon, fled and then sealed it meets both.
    var.EnteredBasement = true
    if var.DragonSealed then
      if firstTime("MetShade") then say("血影", "疼……你们点一夜灯，我就疼一夜……现在，轮到你了。") end
    elseif firstTime("MetDragon") then
      say("魔龙", "三百年没有人叫过这个名字了。小东西，你叫得出口，可接得住我的怒气？")
    end
  end
end)

-- Beaten, each stays on the map for its last words: the shade turns to ash, and the dragon goes free.
block("Boss_BloodShade_DIE", ending)
block("Boss_Dragon_DIE", ending)
