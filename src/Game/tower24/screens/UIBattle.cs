/*
 * Fills the window with the figures of hero and enemy through SetData, which must come first. Each
 * blow then arrives with the hit points left, and ShowBlow shows the burst, the new number and the
 * sound for either side. Nothing is calculated here.
 */
namespace Youlei.Game;

/// <summary>Shows both sides while a battle is played out.</summary>
public sealed class UIBattle : Component
{
    public Image avatar = null!;
    public Text nameText = null!;
    public Text atkText = null!;
    public Text defText = null!;
    public Text hpText = null!;
    public Text speedText = null!;
    public Image enemyAvatar = null!;
    public Text enemyNameText = null!;
    public Text enemyAtkTitleText = null!;
    public Text enemyAtkText = null!;
    public Text enemyDefText = null!;
    public Text enemyHpText = null!;
    public Text enemySpeedText = null!;
    public Image boom = null!;

    /// <summary>
    /// Kept so that Update can follow the enemy's sprite; null until SetData.
    /// </summary>
    Monster? monster;

    public void SetData(Player player, Monster enemy)
    {
        monster = enemy;
        nameText.text = player.playerName;
        // A monster without a name of its own goes by its object's name.
        enemyNameText.text = enemy.monsterName != "" ? enemy.monsterName : enemy.Object.Name;
        (atkText.text, defText.text, hpText.text, speedText.text) = ($"{player.ATK}", $"{player.DEF}", $"{player.HP}", $"{player.SPEED}");
        (enemyAtkText.text, enemyDefText.text, enemyHpText.text, enemySpeedText.text) =
            ($"{enemy.ATK}", $"{enemy.DEF}", $"{enemy.HP}", $"{enemy.SPEED}");
        enemyAvatar.sprite = enemy.spr.sprite;
        // Only a magic attacker gets the changed title and the red figures.
        if (!enemy.magicAttak) return;
        enemyAtkTitleText.text = "魔攻";
        enemyAtkTitleText.color = enemyAtkText.color = Color.Red;
    }

    /// <summary>
    /// The number shown is hp as passed in; damage isn't subtracted here.
    /// </summary>
    public void PlayerBeAttacked(int damage, int hp) => ShowBlow(avatar, hpText, hp);

    public void MonsterBeAttacked(int damage, int hp) => ShowBlow(enemyAvatar, enemyHpText, hp);

    public void ShowBoom(Vector2 pos)
    {
        boom.Object.Position = pos;
        boom.Object.SetActive(true);
        // The burst hides itself when its single run ends.
        boom.Object.Require<SimpleFrameAnimation>().PlayOnce(() => boom.Object.SetActive(false));
    }

    protected override void Update()
    {
        // Copies the map sprite's present frame, so the portrait moves with it. Once the monster
        // is gone, the last frame stays.
        if (monster is { IsAlive: true }) enemyAvatar.sprite = monster.spr.sprite;
    }

    void ShowBlow(Image struck, Text hitPoints, int hp)
    {
        ShowBoom(struck.Object.Position);
        hitPoints.text = hp.ToString();
        SoundManager.Instance.PlaySound(SoundManager.Instance.fight);
    }
}
