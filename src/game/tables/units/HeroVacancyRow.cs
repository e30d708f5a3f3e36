namespace Varnholt;

/// <summary>A slot of the hero page, shown until the player owns the hero with its id.</summary>
public sealed class HeroVacancyRow(int id, string bodyIcon = "", string vacancyIcon = "") : TableRowBase
{
    public int ID { get; set; } = id;

    /// <summary>Shown as a silhouette.</summary>
    public string BodyIcon { get; set; } = bodyIcon;

    /// <summary>Shown as it is, when there is no <see cref="BodyIcon"/>.</summary>
    public string VacancyIcon { get; set; } = vacancyIcon;

    public override int GetId() => ID;
}
