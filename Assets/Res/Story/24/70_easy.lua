-- In the "easy" difficulty the fairy sends help after the hero, once on first reaching each of these floors.

local PARCELS = {
  { floor = 5, life = 3000, strength = 30, yellow = 6 },
  { floor = 10, life = 4000, strength = 60, yellow = 8 },
  { floor = 15, life = 8000, strength = 150, yellow = 6, red = 1 },
  { floor = 20, life = 6000, strength = 120, yellow = 3 },
  { floor = 22, life = 6000, strength = 120, yellow = 3 },
}

-- The floors as the fairy names them: "第5、10、15、20和22层".
function parcelFloors()
  local floors = {}
  for i, parcel in ipairs(PARCELS) do floors[i] = tostring(parcel.floor) end
  return "第" .. table.concat(floors, "、", 1, #floors - 1) .. "和" .. floors[#floors] .. "层"
end

for _, parcel in ipairs(PARCELS) do
  local flag = "Parcel" .. parcel.floor
  declare { [flag] = "bool" }
  block("Floor" .. parcel.floor .. "_Enter", function()
    if var.DIFFICULT ~= "easy" or not firstTime(flag) then return end
    AddStrength(parcel.life, parcel.strength, "仙子捎来了补给：")
    AddItem(YELLOW_KEY, parcel.yellow)
    AddItem(BLUE_KEY, 1)
    local tips = "黄钥匙 +" .. parcel.yellow .. "，蓝钥匙 +1"
    if parcel.red then
      AddItem(RED_KEY, parcel.red)
      tips = tips .. "，红钥匙 +" .. parcel.red
    end
    ShowPopTips(tips)
  end)
end
