-- Floors 5 to 9.

block("NPC_Floor6_Trainer", function()
  if not var.Shop3 then
    say("教头", "站住，脚步太虚！打了这么多架，光攒着经验有什么用？过来，我替你练成真本事。")
    say("教头", "升1级要100经验：生命+1000，攻防各+7。单练攻击或防御，30经验+5。")
    say("教头", "缺血就升级，不缺血就专练攻防。攻击多一点，常常就能少挨一整个回合，手册上都算得出来。")
    say("教头", "楼梯口那个锈甲兵防御五十六，升级只长七点攻击，单练攻击长得快。想少挨他几刀，攻击得练到一百上下。")
  end
  OpenShop(3)
end)

for _, floor in ipairs({ 1, 3, 4, 6, 9, 11, 14 }) do
  doorNotice("NPC_Floor" .. floor .. "_BarsNotice", function() return var.NPC_DaoZei_TALKED end,
    "铁栅门没有锁眼，钥匙开不了，推也推不动。碑上有人用炭写了一行字：“会开这门的贼，躲在第7层。”",
    "碑上的炭字：“会开这门的贼，躲在第7层。”那个贼你见过了，他教过你：铁栅门别推，往上一抬就开。")
end

block("NPC_Floor7_Thief", function()
  if not var.NPC_DaoZei_TALKED then
    say("小偷", "嘘——我是趁天黑进来的。谁知道这天一黑就是四十九天，门口还站了个当兵的。")
    say("小偷", "难得来个不抓贼的，我教你一手：铁栅门别推，往上一抬就开。")
    var.NPC_DaoZei_TALKED = true
  end
  say("小偷", "第1、3、4、6层都有铁栅门，这一层也有，往上第9、11、14层还有，后头全是好东西。")
  say("小偷", "再送你个消息：第16层住着个隐士，从你上山起只等一个钟头，过时不候。塔顶上头还有什么，就他知道。")
end)

block("NPC_Floor8_Keysmith", function()
  if var.GetMoil_Talk and not var.GetMoil then
    say("钥匙婆婆", "哟，这不是我家老头子的凿子吗？钝成这样。拿来，婆婆给你开开刃。")
    var.GetMoil = true
    PlayAnimation("Sparkle", { 1, 2 })
    say("钥匙婆婆", "好了，什么铆死的闸门都凿得开。第2层那两个可怜人，你快去放出来。")
    return
  end
  if not var.Shop5 then
    say("钥匙婆婆", "这塔里的锁都是我配的。钥匙有的是，可不白给——买钥匙的钱，本来是能换力气的，你自己掂量。")
    say("钥匙婆婆", "闸门我可没辙，那得用凿子。老头子把它落在第12层了，你见着就捎回来。")
  end
  OpenShop(5)
end)
