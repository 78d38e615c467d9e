namespace Porchlight.DialogueEngine;

/// <summary>The stage's bubble, which names the speaker and types out the line.</summary>
public sealed class SpeechBubble : Component, IClearOfNotices
{
    const float VisibleBeyondX = 50;

    readonly List<Graphic> covering = [];

    public float textSpeed = 0.5f;
    public required TextSwapper speakerLeft;
    public required TextSwapper speakerRight;
    public required IconSwaper speakerHeaderLeft;
    public required IconSwaper speakerHeaderRight;
    public required SceneObject tailLeft;
    public required SceneObject tailRight;
    public required Label mainText;
    public required SceneObject nextArrow;
    public required SceneObject controlObject;
    public required AudioClip actionAudio;
    public required AudioClip showChoice;
    public required AudioClip hideChoice;

    /// <summary>Whether a click may end the line. It stays set from the end of the way in until the way out.</summary>
    public bool allowNext { get; private set; }

    /// <summary>What the bubble was last told, which its animator learns only later in the frame.</summary>
    public bool IsUp { get; private set; }

    Animator animator => Owner.Require<Animator>();

    /// <summary>Types a text out within some seconds. The letters to come keep their room, so that lines do not jump.</summary>
    public static void AnimateText(Label text, string value, float speed)
    {
        text.KillTweens();
        (text.Text, text.VisibleCharacters) = (value, 0);
        Tween.Value(text, 0f, text.CharacterCount, speed, count => text.VisibleCharacters = (int)count, Ease.InOutQuad)
            .Then(() => text.VisibleCharacters = int.MaxValue);
    }

    public bool CheckIfVisible() => IsUp && controlObject.LocalPosition.X > VisibleBeyondX;

    /// <summary>A notice keeps clear of the line and its arrow: a long Russian one shrank over the arrow that goes on.</summary>
    public IEnumerable<Rect> AreasToKeepClear()
    {
        if (IsUp && Owner.ActiveInScene && CoveredArea.Of(Owner, covering) is { } area)
            yield return area;
    }

    public void ShowText(string who, Side side, string what, bool darkHeader)
    {
        if (!CheckIfVisible())
            Show();
        SetSpeaker(side, darkHeader, who);
        AnimateText(mainText, what, textSpeed);
        nextArrow.Active = true;
        (tailLeft.Active, tailRight.Active) = (side != Side.Right, side == Side.Right);
        Manager.Get<AudioManager>().Play(actionAudio);
    }

    public void Show() => Move(up: true, showChoice);

    public void Hide()
    {
        if (animator.IsIn(StageMotion.Visible))
            ForceHide();
    }

    public void ForceHide() => Move(up: false, hideChoice);

    public void ReadyForNextText() => allowNext = true;

    public void NotReadyForNextText() => allowNext = false;

    void Move(bool up, AudioClip sound)
    {
        IsUp = up;
        animator.ResetTrigger(up ? StageMotion.Hide : StageMotion.Show);
        animator.SetTrigger(up ? StageMotion.Show : StageMotion.Hide);
        Manager.Get<AudioManager>().Play(sound);
    }

    void SetSpeaker(Side side, bool dark, string who)
    {
        var (plate, header) = side == Side.Right ? (speakerRight, speakerHeaderRight) : (speakerLeft, speakerHeaderLeft);
        (speakerLeft.Owner.Active, speakerRight.Owner.Active) = (plate == speakerLeft, plate == speakerRight);
        header.Enable(!dark);
        plate.Enable(!dark);
        plate.text = who;
    }
}
