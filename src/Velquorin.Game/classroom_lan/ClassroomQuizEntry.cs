namespace Velquorin.Game;

/// <summary>The menu's quiz tile: a teacher hosts, and a pupil joins.</summary>
sealed class ClassroomQuizEntry() : MenuEntry(
    MenuPlace.ClassroomQuiz,
    _ => loading.loadingTarScene(gamedate.getFreeMode() ? SceneIndex.QuizHost : SceneIndex.QuizClient));
