using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>One letter of the inbox, which gives up its life when it is opened.</summary>
public sealed class MessageRepresentation : Component
{
    public static readonly Vector2 Size = new(270, 252);

    const string OpenTrigger = "open";
    const float timeToDestroy = 0.9f;

    public required Label nameText;
    public required Button button;
    public required Animator animator;

    int id;
    bool isOpened;

    public static MessageRepresentation Build() =>
        Pressable("Letter", Card(Size.X, Size.Y,
                Icon("social/letter", 180).Named("Envelope").At(0, 34),
                Icon("icons/life", 100).Named("Life").At(0, 40).Inactive(),
                SocialKit.NameTag(Size.X - 30, SmallSize, Alignment.Center).At(0, -78).Out(out Label name)))
            .Out(out Button button)
            .With(new CanvasGroup())
            .With(new Animator(BuildMachine()), out var animator)
            .Add(new MessageRepresentation { nameText = name, button = button, animator = animator });

    public void Init(int letterId, string name)
    {
        (id, nameText.Text) = (letterId, ShownNames.OfPlayer(name));
        button.AddClickListener(OnOpened);
    }

    static StateMachine BuildMachine() => new StateMachine("Sealed")
        .State(new AnimationClip("Opening", timeToDestroy)
            .Frames("Face/Envelope", "social/letter-open")
            .Active("Face/Life", true)
            .Scale("Face/Life", 0.4f, 1.3f, Ease.OutBack, end: 0.5f)
            .MoveY("Face/Life", 0, 50, Ease.OutQuad)
            .Fade("", 1, 0, start: 0.6f))
        .On(OpenTrigger, from: "Sealed", to: "Opening");

    void OnOpened()
    {
        if (isOpened)
            return;

        var (social, energy) = (Manager.Get<GameSocialManager>(), Manager.Get<EnergyManager>());
        if (SocialKit.ShowTextOnAssertion(energy.isEnergyMax, "social.energy.full", "Your lives are already full"))
        {
            social.PlayMaxLiveAudio();
            return;
        }

        isOpened = true;
        animator.SetTrigger(OpenTrigger);
        SocialStatSender.get.OnEnergyCollect(social.playerData.community, social.communityData.avatar, 1);
        social.PlayEnergyLetterAudio();
        energy.AddEnergy();
        social.RemoveFromInbox(id);
        Owner.DestroyAfter(timeToDestroy);
    }
}
