using System.Numerics;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Game.Contracts;
using Game.Core;

namespace Game.Shop;

/// <summary>The shop's timed steps: its column coming and going, a bought slot's tower, a bar growing, a gun growing in.</summary>
public sealed partial class ShopController
{
    /// <summary>Between the appear flash and the towers standing.</summary>
    public const float AppearSeconds = 0.7f;

    /// <summary>Between the leaving flash and the towers gone.</summary>
    public const float DisableSeconds = 0.2f;

    /// <summary>A bar grows to its value in this time.</summary>
    public const float SlideSeconds = 0.5f;

    public const float GrowSeconds = 0.25f;

    private readonly List<(SceneObject Slot, Vector3 Size)> growing = [];

    /// <summary>The owned towers leave the menu's column and stand at the shop's places after the appear flash.</summary>
    public IEnumerator<Wait> AppearTowerPlayer()
    {
        int owned = Owned;
        for (int i = 0; i < owned; i++)
        {
            Tower(i)?.SetActive(false);
            Appear(i);
        }

        yield return Wait.Seconds(AppearSeconds);
        for (int i = 0; i < owned; i++)
        {
            Stand(i);
        }
    }

    /// <summary>A slot just bought: its flash, then its tower.</summary>
    public IEnumerator<Wait> WaitAddTower(int index)
    {
        Appear(index);
        yield return Wait.Seconds(AppearSeconds);
        FXSounds.THIS?.Play(FXSounds.THIS.addMoreTower);
        Stand(index);
    }

    /// <summary>The owned towers flash and go, unmarked, and the shop plays its way out.</summary>
    public IEnumerator<Wait> DisableTowerPlayer()
    {
        int owned = Owned;
        for (int i = 0; i < owned; i++)
        {
            Appear(i);
        }

        yield return Wait.Seconds(DisableSeconds);
        for (int i = 0; i < owned; i++)
        {
            if (Tower(i) is { } tower)
            {
                if (tower.ChildCount > ChildIndex.TowerMarker)
                {
                    tower.GetChild(ChildIndex.TowerMarker).SetActive(false);
                }

                tower.SetActive(false);
            }
        }

        if (anim is not null && anim.GetState(PanelStates.ShopHide) is not null)
        {
            anim.Play(PanelStates.ShopHide);
        }
        else
        {
            EndAnimaHideShop();
        }
    }

    /// <summary>The bar grows from empty to <paramref name="value"/> in half a second and ends exactly there.</summary>
    public IEnumerator<Wait> UpSlideImage(Image img, float value)
    {
        float t = 0f;
        while (t < SlideSeconds)
        {
            t += Runtime.Time.DeltaTime;
            img.FillAmount = value * MathF.Min(1f, t / SlideSeconds);
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>A gun just put on a tower grows from small to its size with a little overshoot.</summary>
    private IEnumerator<Wait> GrowIn(SceneObject slot)
    {
        var size = slot.LocalScale;
        growing.Add((slot, size));
        for (float t = 0f; t < GrowSeconds; t += Runtime.Time.DeltaTime)
        {
            float k = t / GrowSeconds;
            float s = k < 0.7f ? 0.2f + (k / 0.7f * 0.95f) : 1.15f - ((k - 0.7f) / 0.3f * 0.15f);
            slot.LocalScale = new Vector3(size.X * s, size.Y * s, size.Z);
            yield return Wait.NextFrame;
        }

        slot.LocalScale = size;
        growing.Remove((slot, size));
    }

    /// <summary>A gun still growing when the shop goes keeps its own size for the battle.</summary>
    protected override void OnDeactivated()
    {
        foreach (var (slot, size) in growing)
        {
            slot.LocalScale = size;
        }

        growing.Clear();
    }

    private int Owned => Math.Clamp(Progress.NumberTower, 0, LoadData.Slots);

    private static SceneObject? Tower(int slot) => Data is { } data && slot >= 0 && slot < LoadData.Slots ? data.towerPlayers[slot] : null;

    private void Appear(int slot)
    {
        if (slot >= 0 && slot < animsAppear.Length)
        {
            animsAppear[slot]?.Play(PanelStates.Appear);
        }
    }

    private void Stand(int slot)
    {
        if (Tower(slot) is not { } tower)
        {
            return;
        }

        if (slot < pointAppearTowers.Length && pointAppearTowers[slot] is { } point)
        {
            tower.Position = point.Position;
        }

        tower.Rotation = Quaternion.Identity;
        tower.SetActive(true);
    }
}
