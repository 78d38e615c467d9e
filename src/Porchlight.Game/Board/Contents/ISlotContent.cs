using System.Diagnostics.CodeAnalysis;
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>Base of everything that sits in a cell. What else a content can do, it says through the capability interfaces.</summary>
public abstract partial class ISlotContent : ILiveContent, IAnimated, IGraphicSet
{
    public AudioClip[] hit = [];
    public AudioClip[] destroy = [];
    public AudioClip[] create = [];
    public AudioClip[] landing = [];
    public AudioClip[] moving = [];

    /// <summary>What the score meter gains when this content starts being destroyed.</summary>
    public int destroyValue;

    /// <summary>What the score meter gains when this content is made during play.</summary>
    public int spawnValue;

    /// <summary>The match date at which a match made this content, or -1.</summary>
    public int birthDate = -1;

    public AudioSource? source;
    public ContentAnimator? animator;

    /// <summary>Null until the content is placed, and for a chip that was taken out of its cell.</summary>
    [AllowNull]
    public Slot slot { get; set; } = null!;

    public bool isActiveContent => slot is { isActiveSlot: true, isCovered: false };

    public ILayered? layered => this as ILayered;
    public IDestroyable? destroyable => this as IDestroyable;
    public IMatchValue? matchValued => this as IMatchValue;
    public IColored? colored => this as IColored;
    public ICustomColored? customColored => this as ICustomColored;

    public string TypeName => field ??= GetType().Name;

    /// <summary>The name under which live events count this content.</summary>
    public virtual string StatName => TypeName;

    public virtual bool IsObstacle => false;
    public virtual bool IsSelectable => true;

    public MinigameManager MinigameManager => field ??= Manager.Get<MinigameManager>();

    public override void Initialize()
    {
        base.Initialize();
        source = Owner.Find<AudioSource>();
        animator = Owner.Find<ContentAnimator>();
        animator?.Play(ContentClip.Awake);
        source.PlayClip(create);
        ChangeGraphicVersion();
        PrepareEffectPool();
        StartListening();
    }

    /// <summary>Puts the content in the middle of a cell.</summary>
    public void Setup(Slot newSlot)
    {
        Owner.SetParent(newSlot.Owner, keepWorldPlace: false);
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalScale = Vector3.One;
        slot = newSlot;
        newSlot.AttachContent(this);
    }

    /// <summary>Writes the content's level parameters as attributes, for level tools.</summary>
    public abstract void Serialize(XElement element);

    /// <summary>Reads what <see cref="Serialize"/> wrote into a content record.</summary>
    public abstract void Deserialize(XElement element, SlotContent content);
}
