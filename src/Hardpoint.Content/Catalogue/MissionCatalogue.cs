using Hardpoint.Content.Art.Sprites;

namespace Hardpoint.Content.Catalogue;

/// <summary>
/// The one chapter of the game and its ten missions, in play order: a mission's position is its index,
/// which picks the level template "Levels/Level" + index.
/// </summary>
public static class MissionCatalogue
{
    public const string ChapterName = "Frontline";
    public const int ChapterNumber = 1;

    /// <summary>The chapter key "Frontline1" is not any mission's key, so winning every mission keeps the chapter open for replays.</summary>
    public const int ChapterSetIndex = 1;

    public static IReadOnlyList<CatalogueMission> Missions { get; } =
    [
        new("Outpost", "Enemy scouts hold the old border outpost. Take cover, clear them out and open the road.", 600),
        new("Supply Road", "A convoy route runs through enemy fire. Push from cover to cover and keep the supplies moving.", 700),
        new("Dockyard", "Snipers nest between the cranes and containers. Clear the quay before the ships arrive.", 800),
        new("Rail Yard", "Soldiers are dug in among the wagons. Fight through both waves and hold the yard.", 900),
        new("Fuel Depot", "The depot is packed with fuel barrels. Use them well, and do not stand beside one.", 1000),
        new("Gun Nest", "A heavy turret guards the pass. Silence its crew, then bring the turret down.", 1300, Boss: true),
        new("Market Square", "The enemy holds the square from every side. Stay in cover and break their lines.", 1200),
        new("Power Plant", "Retake the plant before they cut the power. Two waves stand between you and the turbines.", 1400),
        new("Airfield", "Stop the last planes from leaving. Fight across the apron and hold the runway.", 1600),
        new("Command Bunker", "The enemy command waits behind its turret. Break in and end this war.", 2000, Boss: true),
    ];

    /// <summary>Builds the menu's chapter records afresh: a chapter whose missions carry names, texts, rewards, pictures and numbers.</summary>
    public static List<LevelSet> Chapters() =>
    [
        new LevelSet
        {
            name = ChapterName,
            numberShowWithName = ChapterNumber,
            setIndex = ChapterSetIndex,
            totalNumberOfChapter = 1,
            chapterEnemyImage = MenuArt.ChapterEnemy,
            levelData = Missions.Select((m, i) => new Level_Info
            {
                levelName = m.Name,
                levelIndex = i,
                description = m.Description,
                reward = m.Reward,
                icon = MenuArt.MissionIcons[i],
                mission_Number = i + 1,
                bossTextShow = m.Boss,
            }).ToList(),
        },
    ];
}
