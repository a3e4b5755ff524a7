using System.Collections;
using KnockoutLeague.Engine;

/// <summary>Swaps the target image's sprite between two sprites for ever.</summary>
public class Spriter : Component
{
    /// <summary>The object with the image; its own object when unset.</summary>
    public SceneObject? gameObjectSelected;

    /// <summary>Seconds each sprite is shown.</summary>
    public float time = 0.5f;

    /// <summary>The sprite shown second in each loop.</summary>
    public Sprite? startSprite;

    /// <summary>The sprite shown first in each loop.</summary>
    public Sprite? finishSprite;

    /// <summary>When it starts: the loop begins.</summary>
    protected override void Start()
    {
        gameObjectSelected ??= Owner;
        StartRoutine(Swap());
    }

    private IEnumerator Swap()
    {
        while (true)
        {
            Show(finishSprite);
            yield return Wait.Seconds(time);
            Show(startSprite);
            yield return Wait.Seconds(time);
        }
    }

    private void Show(Sprite? sprite)
    {
        if (gameObjectSelected?.GetComponent<UiImage>() is { } image) image.Sprite = sprite;
    }
}
