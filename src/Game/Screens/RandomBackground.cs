using Engine.Scenes;
using Game.Core;

namespace Game.Screens;

/// <summary>The one of the three backgrounds that the registry drew for this visit to the menu, shown or hidden under its parent.</summary>
public static class RandomBackground
{
    public static void Set(SceneObject? parent, bool active)
    {
        int index = Component.Living(LoadData.THIS) ? LoadData.THIS!.randomBackGround : 0;
        if (parent is not null && index >= 0 && index < parent.ChildCount)
        {
            parent.GetChild(index).SetActive(active);
        }
    }
}
