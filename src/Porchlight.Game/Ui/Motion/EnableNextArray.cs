/*
 * Lets two buttons choose a group of pictures and three others choose which picture of it to show.
 * Next and previous only move the index, held within the list; pictures change when a choice runs
 * Show. The fade itself is borrowed from EnableNext.
 */
namespace Porchlight.Ui;

/// <summary>Steps through groups of three pictures, and shows one of the current group.</summary>
public sealed class EnableNextArray : Component
{
    public required List<ListG> listToEnable;
    public required Button next, previous, first, secound, third;

    int count;

    protected override void OnCreated()
    {
        listToEnable.ForEach(HideAll);
        next.AddClickListener(() => count = Math.Min(count + 1, listToEnable.Count - 1));
        previous.AddClickListener(() => count = Math.Max(count - 1, 0));
        first.AddClickListener(() => Show(0));
        secound.AddClickListener(() => Show(1));
        third.AddClickListener(() => Show(2));
    }

    static void HideAll(ListG group)
    {
        foreach (var picture in group.list.Where(picture => picture.Exists()))
            picture.Active = false;
    }

    void Show(int index)
    {
        var group = listToEnable[count];
        // Clearing the whole group first leaves at most one of its pictures active; choosing an
        // empty slot leaves none.
        HideAll(group);
        if (group[index].Exists())
            EnableNext.FadeIn(group[index]);
    }
}
