namespace Engine.Ui;

/// <summary>What a walk carries down a UI tree: the alpha so far, whether raycasts are still blocked, the clip so far.</summary>
internal readonly record struct UiWalkState(float Alpha, bool Blocks, UiRect? Clip);
