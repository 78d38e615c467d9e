/*
 * Matches the community the caller sits in against the one their request names, and for a leader
 * also checks who holds its earliest seat.
 */
namespace Porchlight.Server;

/// <summary>The proof that the caller has rights in the community which their request names.</summary>
sealed record Membership(Profile Member, Community Community)
{
    public static Membership OfMember(Call call, string nameField)
    {
        var name = call.Fields.Name(nameField);
        var member = Profile.OfCaller(call);
        // An unknown name gives a null id, which equals no community's, so it is refused like
        // another community's name.
        return Community.Of(call.Db, member.Id) is { } own && own.Id == Community.Named(call.Db, name)?.Id
            ? new(member, own)
            : throw Refusal.Forbidden("Only a member of the community may do this.");
    }

    public static Membership OfLeader(Call call, string nameField)
    {
        var membership = OfMember(call, nameField);
        // Members come in seat order and include the caller, so index 0 exists.
        return membership.Community.Members(call.Db)[0].Id == membership.Member.Id
            ? membership
            : throw Refusal.Forbidden("Only the leader of the community may do this.");
    }
}
