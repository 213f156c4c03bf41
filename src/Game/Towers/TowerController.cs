using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;

namespace Game.Towers;

/// <summary>
/// What a tower of either column shares: its health with the two damage stages, the hits it takes from the other
/// column's projectiles, healing, and the rocket smoke trails it borrows and gives back.
/// </summary>
public abstract partial class TowerController : Component
{
    public const int FlickerClip = 0;
    public const string FlickerTower = "FlickerTower";
    public const string EffectItemPath = Contracts.ResourcePaths.EffectItems;

    /// <summary>A tower with exactly one item effect on it has this many children, the effect last.</summary>
    private const int ChildrenWithItemEffect = 10;

    public SpriteRenderer? towerSpriteRenderer;
    public Rigidbody2D? m_rigidbody;
    public ClipPlayer? animFlickerTower;
    public int currentHealth;
    public int maxHealth;
    public int healthBreak1;
    public int healthBreak2;
    public int gunType;
    public int towerType;
    public int numberMachineBulletShoot;
    public int numberLaserBulletShoot;
    public int numberTeslaBulletShoot;
    public bool break1;
    public bool break2;
    public bool isDead;
    public bool isShield;
    public SceneObject? smokeEffectObj;
    public Quaternion quaStart = Quaternion.Identity;

    /// <summary>The slot this tower stands for, from its name ("0" to "5"); -1 for a tower not named so.</summary>
    public int Slot => Object.TryNameAsInt(out int slot) ? slot : -1;

    /// <summary>The other column's projectiles this tower answers to.</summary>
    protected abstract HitSide Side { get; }

    public abstract void TakeDame(int dame);

    /// <summary>Tells the battle's total for this side that its health moved by <paramref name="hitDame"/> (negative heals).</summary>
    protected abstract void ReportHealth(int hitDame);

    /// <summary>The damage a projectile of the kind does here.</summary>
    protected abstract int DamageOf(int kind);

    protected override void OnStart()
    {
        m_rigidbody = GetComponent<Rigidbody2D>();
        animFlickerTower = GetComponent<ClipPlayer>();
    }

    /// <summary>Renderer looked up and made opaque white, rotation and both damage stages back to a whole tower.</summary>
    protected void BeginLife()
    {
        towerSpriteRenderer = GetComponent<SpriteRenderer>();
        if (towerSpriteRenderer is not null)
        {
            towerSpriteRenderer.Color = Color.White;
            towerSpriteRenderer.Flash = 0f;
        }

        Object.Rotation = quaStart;
        break1 = false;
        break2 = false;
        isShield = false;
    }

    /// <summary>The saved health of a tower level; absent, the store's 0 makes the first hit fatal.</summary>
    protected int SavedHealth(int level) => Runtime.Prefs.GetInt(PrefKeys.Indexed(PrefKeys.TowerHealth, level));

    /// <summary>Takes the damage off, tells the side's total, and moves into the first and then the second damage stage.</summary>
    protected void LoseHealth(int dame)
    {
        currentHealth -= dame;
        ReportHealth(dame);
        if (currentHealth < healthBreak1 && !break1)
        {
            break1 = true;
            ShowSprite(LoadData.THIS?.towerSpriteHit1s);
        }

        if (currentHealth < healthBreak2 && !break2)
        {
            break2 = true;
            ShowSprite(LoadData.THIS?.towerSpriteHit2s);
        }
    }

    protected void Flicker() => animFlickerTower?.Play(FlickerTower);

    /// <summary>
    /// Adds the heal, never past the maximum. Capped, the side's total is left alone and the tower looks whole again;
    /// otherwise the total rises and the tower looks as its health now says: whole above the first threshold, in the
    /// first stage between the two, unchanged below the second.
    /// </summary>
    protected void Heal(int heal)
    {
        if (currentHealth + heal > maxHealth)
        {
            currentHealth = maxHealth;
            ReportHealth(0);
            break1 = false;
            break2 = false;
            ShowSprite(LoadData.THIS?.towerSpriteNomals);
            return;
        }

        currentHealth += heal;
        ReportHealth(-heal);
        if (healthBreak2 < currentHealth && currentHealth < healthBreak1)
        {
            break2 = false;
            ShowSprite(LoadData.THIS?.towerSpriteHit1s);
        }
        else if (currentHealth >= healthBreak1 && (break1 || break2))
        {
            // Healed back above both thresholds: looking broken at nearly full health would be plainly wrong.
            break1 = false;
            break2 = false;
            ShowSprite(LoadData.THIS?.towerSpriteNomals);
        }
    }

    protected void ShowSprite(Sprite[]? table) => ShowSprite(table, towerType);

    protected void ShowSprite(Sprite[]? table, int level)
    {
        var body = towerSpriteRenderer ?? GetComponent<SpriteRenderer>();
        if (body is not null && table is not null && level >= 0 && level < table.Length)
        {
            body.Sprite = table[level];
        }
    }

    /// <summary>An item effect from the resources, standing on the tower and moving with it.</summary>
    protected SceneObject? AttachEffect(string name) => MakeItemEffect(Runtime, name, Object);

    /// <summary>A new item effect by name, carried by <paramref name="parent"/> or free in the world; null if there is no such effect.</summary>
    public static SceneObject? MakeItemEffect(Engine.Runtime runtime, string name, SceneObject? parent)
    {
        var template = runtime.Resources.LoadTemplate(EffectItemPath + name);
        return template is null ? null : parent is null ? runtime.Instantiate(template) : runtime.Instantiate(template, parent);
    }

    /// <summary>The item effect a tower may still carry when it leaves goes with it.</summary>
    protected void DropItemEffect()
    {
        if (Object.ChildCount == ChildrenWithItemEffect)
        {
            Runtime.Destroy(Object.GetChild(ChildrenWithItemEffect - 1));
        }
    }

    /// <summary>Leaves a wreck of the gun where a destroyed tower stood.</summary>
    protected void LeaveGunWreck()
    {
        if (isDead && gunType != 0 && LoadData.THIS?.GetGunBreakEffect(gunType) is { } wreck)
        {
            wreck.Position = Object.Position;
            wreck.SetActive(true);
        }
    }
}
