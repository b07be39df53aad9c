-- The basement and the keep's reflection in its pool, where forfeited pledges are kept.

block("NPC_Floor0_Lamplighter", function()
  AddNotepad(33)
  say("小灯", "你看水里，整座幽垒倒挂着呢。过了期没人赎的东西都沉在那儿，叫死当库。")
  say("小灯", "从池心走进去，一共十层，飞行器在里面不灵。那儿的东西和塔顶的一样凶，不到第46层，最好别去惹。")
  if fallen("FloorM1_BOSS") then
    say("小灯", "我娘那张当票，你替她补上了？……只差三文，我却攒了十年也没攒够。谢谢你。")
  else
    say("小灯", "你的剑和盾的当票也在下面。……要是看见一张写着“小灯的娘”的，帮我看看还差多少钱。")
  end
end)

tablet("NPC_FloorM10_Tablet", 34, "“死当库。兵刃当票存第5层，司剑石人经管，凭票至塔上第44层取货。甲盾当票存第10层，朝奉亲管，凭票至第11层取货。”")

block("FloorM6_Keeper_AFTER_DIE", function()
  PlaySound("chime")
  AddNotepad(35)
  say("石人的掌心压着一张当票：“破剑一口。”第44层的栅门，现在推得开了。")
end)

block("FloorM1_GridTrigger", function()
  disarm("FloorM1_GridTrigger")
  PlayBgMusic("boss", true)
  say("朝奉", "哟，是您。我瞧瞧……啧，如今这身本事，可不止当初那个价了。再当一回？")
  say("勇者", "我来拿当票。")
  say("朝奉", "那就只好请伙计们给您重新估估价了。")
  FadeIn("Monsters/FloorM1_1", 0.3)
  FadeIn("Monsters/FloorM1_2", 0.3)
  wait(0.4)
  charge("FloorM1_1", {5, 5})
  charge("FloorM1_2", {5, 5})
end)

block("FloorM1_BOSS_AFTER_DIE", function()
  disarm("FloorM1_GridTrigger")
  PlayAnimation("Smoke", {5, 8})
  PlayBgMusic("band_1", true)
  AddNotepad(36)
  say("朝奉", "看走眼了……一辈子把好东西说成破烂，说到最后，自己也分不清了。")
  PlaySound("chime")
  say("柜台里有你的盾的当票，第11层的栅门推得开了。旁边还有一张“小灯的娘”，只差三文。你从朝奉的钱匣里数出三文，替她补上了。")
end)
