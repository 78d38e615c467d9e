namespace Porchlight.States;

/// <summary>The season that opens, and what follows its letter.</summary>
public sealed class NewEpisodeParameter : StartParameter
{
    public Action? onShown;

    /// <summary>The position in the list of seasons.</summary>
    public int season;
}

/// <summary>The letter that announces a new season, with a spell of infinite lives in it.</summary>
public sealed class NewEpisode : VandrelState<NewEpisodeConnector>
{
    NewEpisodeParameter parameter = new();

    static float Hours => Manager.Get<ModelManager>().misc.GetNewEpisodeEnergy();

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        parameter = (NewEpisodeParameter)startParameter!;
        connector.energyText.Text = EnergyManager.GetParsedEnergyString(Hours);
        connector.envelopeButton.AddClickListener(OnEnvelopeClicked);
        connector.claimButton.AddClickListener(OnClaim);
        connector.onHidden = GrantAndClose;
    }

    void OnEnvelopeClicked()
    {
        ActivateCurrentSeasonLetter(connector.seasons.Children);
        connector.animator.SetTrigger(NewEpisodeConnector.Open);
    }

    void OnClaim() => connector.animator.SetTrigger(NewEpisodeConnector.Hide);

    // The first season has no letter.
    void ActivateCurrentSeasonLetter(IReadOnlyList<SceneObject> letters) => letters.ElementAtOrDefault(parameter.season - 1)?.Active = true;

    void GrantAndClose()
    {
        Manager.Get<EnergyManager>().SetInfiniteEnergySec((int)MathF.Ceiling(Hours * TimeSpan.SecondsPerHour));
        CloseScreen();
        parameter.onShown?.Invoke();
    }
}
