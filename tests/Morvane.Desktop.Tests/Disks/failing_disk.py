"""A disk that passes every call to a folder, but fails or stalls the calls that its rules choose.

    /usr/bin/python3 failing_disk.py BACKING MOUNT RULES HITS

RULES is a JSON list, read again whenever the file is replaced, of
    {"calls": ["read", ...], "name": "cloudData.dat", "error": "EIO", "stall": 2.5, "short": 0, "lag": 600,
     "opens": 1, "seconds": 3, "garble": true, "times": 1}
A rule matches a call of those kinds on a path in the disk that the pattern "name" matches: a pattern with a slash
is matched against the path without its leading slash, and one without against the file's own name, so that
"cloudData.dat" matches that file in any folder ("*" matches every path). A matching call waits "stall" seconds,
if given, then fails with "error", if given, or else goes through; a read or a write that goes through moves at
most "short" bytes, if given, and says so, and a getattr tells that as the file's size, as a disk may; a getattr
that goes through tells the size "lag" bytes short of the file's, if given, as a network or synced disk does for a
while after another machine wrote the file: for its first answers, until the file has been opened "opens" times and
is opened once more, if given, else always; a read that goes through to the file's end gives one of the file's
last two bytes, picked anew each time, otherwise than the file holds it, if "garble" is given, as a disk that fails
may. A file that a rule with "lag" names is read through the kernel's cache, as such disks are, so that a read ends
where the size told ends. "times" ends the rule after that many matches,
and "seconds" that long after its first match, counted for as long as the rule stays in its place in the list.
"after" lets that many matching calls through first, as where the third look at a file is the one that stalls. A
"calls" list of "*" matches calls of every kind. Each match is appended to HITS as
"CALL PATH WHAT".

Lock requests of flock(2) go to the folder's own file, so that other programs there see them. Those of fcntl(2)
are kept by the kernel for the processes that use this disk, and cannot be failed.
"""

import ctypes
import errno
import fcntl
import fnmatch
import json
import os
import random
import sys
import threading
import time

import fusepy


def matches(path, pattern):
    """A pattern with a slash is matched against the whole path, one without against the file's own name."""
    return fnmatch.fnmatchcase(path if "/" in pattern else os.path.basename(path), pattern)


class Rules:
    def __init__(self, rules_path, hits_path):
        self._path = rules_path
        self._hits = open(hits_path, "a", buffering=1)
        self._lock = threading.Lock()
        self._version = None
        self._rules = []

    def apply(self, call, *paths):
        """Stalls or fails the call, on one path or two, as the first rule that matches it says.

        Returns the rule that matched, or None.
        """
        names = [path.lstrip("/") for path in paths]
        with self._lock:
            self._reload()
            rule = next(
                (
                    rule
                    for rule in self._rules
                    if (call in rule["calls"] or "*" in rule["calls"])
                    and any(matches(name, rule["name"]) for name in names)
                    and rule["left"] != 0
                    and rule["opened"] <= rule.get("opens", rule["opened"])
                    and time.monotonic() < rule.get("since", time.monotonic()) + rule.get("seconds", float("inf"))
                ),
                None,
            )
            if rule is None:
                return
            if rule["passed"] < rule.get("after", 0):
                rule["passed"] += 1
                return
            rule["left"] -= 1
            rule.setdefault("since", time.monotonic())
            what = " ".join(
                part
                for part in (
                    f"stall={rule['stall']}" if rule.get("stall") else "",
                    rule.get("error") or "",
                    f"short={rule['short']}" if rule.get("short") is not None else "",
                    f"lag={rule['lag']}" if rule.get("lag") is not None else "",
                    "garble" if rule.get("garble") else "",
                )
                if part
            )
            self._hits.write(f"{call} {' '.join(names)} {what}\n")
        if rule.get("stall"):
            time.sleep(rule["stall"])
        if rule.get("error"):
            error = rule["error"]
            raise fusepy.FuseOSError(error if isinstance(error, int) else getattr(errno, error))
        return rule

    def opened(self, path):
        """Counts an opening of the file for the rules that make its size lag.

        Returns whether any names it, whatever is left of them.
        """
        name = path.lstrip("/")
        with self._lock:
            self._reload()
            lagging = [rule for rule in self._rules if rule.get("lag") is not None and matches(name, rule["name"])]
            for rule in lagging:
                rule["opened"] += 1
            return bool(lagging)

    def _reload(self):
        try:
            facts = os.stat(self._path)
        except FileNotFoundError:
            self._version, self._rules = None, []
            return
        version = (facts.st_ino, facts.st_mtime_ns, facts.st_size)
        if version == self._version:
            return
        with open(self._path) as file:
            rules = json.load(file)
        # A rule that stays where it was keeps the count of what it has taken.
        before = {
            (index, rule["key"]): {key: rule[key] for key in ("left", "opened", "passed", "since") if key in rule}
            for index, rule in enumerate(self._rules)
        }
        for index, rule in enumerate(rules):
            rule["key"] = json.dumps(rule, sort_keys=True)
            rule.update(
                before.get((index, rule["key"]), {"left": rule.get("times") or -1, "opened": 0, "passed": 0})
            )
        self._version, self._rules = version, rules


class PassThrough(fusepy.Operations):
    use_ns = True

    def __init__(self, backing, rules):
        self._backing = backing
        self._rules = rules

    def _moved(self, call, path):
        """The rule that matched the call, or an empty one."""
        return self._rules.apply(call, path) or {}

    def _at(self, call, path):
        self._rules.apply(call, path)
        return self._backing + path

    def _own(self, path):
        # The daemon runs as root; what it makes belongs to whoever asked for it, as on a real disk.
        user, group, _ = fusepy.fuse_get_context()
        os.lchown(path, user, group)

    def getattr(self, path, fh=None):
        rule = self._rules.apply("getattr", path) or {}
        facts = os.fstat(fh.fh) if fh else os.lstat(self._backing + path)
        size = rule.get("short")
        if size is None and rule.get("lag") is not None:
            size = max(0, facts.st_size - rule["lag"])
        return {
            key: getattr(facts, key)
            for key in (
                "st_mode",
                "st_ino",
                "st_nlink",
                "st_uid",
                "st_gid",
                "st_size",
                "st_blocks",
            )
        } | {
            "st_atime": facts.st_atime_ns,
            "st_mtime": facts.st_mtime_ns,
            "st_ctime": facts.st_ctime_ns,
        } | ({} if size is None else {"st_size": size})

    def readlink(self, path):
        return os.readlink(self._at("readlink", path))

    def readdir(self, path, fh):
        return [".", ".."] + os.listdir(self._at("readdir", path))

    def opendir(self, path):
        return os.open(self._at("opendir", path), os.O_RDONLY | os.O_DIRECTORY)

    def releasedir(self, path, fh):
        os.close(fh)

    def fsyncdir(self, path, datasync, fh):
        self._rules.apply("fsyncdir", path)
        os.fsync(fh)

    def access(self, path, mode):
        self._at("access", path)

    def mknod(self, path, mode, dev):
        target = self._at("mknod", path)
        os.mknod(target, mode, dev)
        self._own(target)

    def mkdir(self, path, mode):
        target = self._at("mkdir", path)
        os.mkdir(target, mode)
        self._own(target)

    def symlink(self, target, source):
        at = self._at("symlink", target)
        os.symlink(source, at)
        self._own(at)

    def link(self, target, source):
        self._rules.apply("link", source, target)
        os.link(self._backing + source, self._backing + target)

    def unlink(self, path):
        os.unlink(self._at("unlink", path))

    def rmdir(self, path):
        os.rmdir(self._at("rmdir", path))

    def rename(self, old, new):
        self._rules.apply("rename", old, new)
        os.rename(self._backing + old, self._backing + new)

    def chmod(self, path, mode):
        os.chmod(self._at("chmod", path), mode)

    def chown(self, path, user, group):
        os.lchown(self._at("chown", path), user, group)

    def truncate(self, path, length, fh=None):
        if fh:
            self._rules.apply("truncate", path)
            os.ftruncate(fh.fh, length)
        else:
            os.truncate(self._at("truncate", path), length)

    def utimens(self, path, times=None):
        os.utime(self._at("utimens", path), ns=times, follow_symlinks=False)

    def statfs(self, path):
        facts = os.statvfs(self._at("statfs", path))
        return {
            key: getattr(facts, key)
            for key in (
                "f_bsize",
                "f_frsize",
                "f_blocks",
                "f_bfree",
                "f_bavail",
                "f_files",
                "f_ffree",
                "f_favail",
                "f_flag",
                "f_namemax",
            )
        }

    def open(self, path, fi):
        fi.fh = os.open(self._at("open", path), fi.flags & ~os.O_CREAT)
        # Every read and write reaches the disk, so that none is answered from the kernel's cache, but for a file
        # whose size lags, which the cache ends where the size told ends.
        fi.direct_io = 0 if self._rules.opened(path) else 1

    def create(self, path, mode, fi):
        target = self._at("create", path)
        fi.fh = os.open(target, fi.flags | os.O_CREAT, mode)
        self._own(target)
        fi.direct_io = 1

    def read(self, path, size, offset, fh):
        rule = self._moved("read", path)
        short = rule.get("short")
        data = os.pread(fh.fh, size if short is None else min(size, short), offset)
        # One of the last two bytes, as the file's end is where a file that ends as it should breaks for sure.
        if rule.get("garble") and data and offset + len(data) == os.fstat(fh.fh).st_size:
            place = len(data) - 1 - random.randrange(min(2, len(data)))
            data = data[:place] + bytes([data[place] ^ 0x20]) + data[place + 1 :]
        return data

    def write(self, path, data, offset, fh):
        short = self._moved("write", path).get("short")
        return os.pwrite(fh.fh, data if short is None else data[:short], offset)

    def flush(self, path, fh):
        self._rules.apply("flush", path)

    def release(self, path, fh):
        os.close(fh.fh)

    def fsync(self, path, datasync, fh):
        self._rules.apply("fsync", path)
        (os.fdatasync if datasync else os.fsync)(fh.fh)

    def flock(self, path, fh, operation):
        self._rules.apply("flock", path)
        fcntl.flock(fh.fh, operation)


# The library's table of calls stops short of flock, which the kernel then keeps to itself; it is lengthened to
# the system library's own, so that lock requests reach the rules.
fusepy.fuse_operations = type(
    "fuse_operations",
    (ctypes.Structure,),
    {
        "_fields_": fusepy.fuse_operations._fields_
        + [
            ("poll", ctypes.c_voidp),
            ("write_buf", ctypes.c_voidp),
            ("read_buf", ctypes.c_voidp),
            (
                "flock",
                ctypes.CFUNCTYPE(
                    ctypes.c_int, ctypes.c_char_p, ctypes.POINTER(fusepy.fuse_file_info), ctypes.c_int
                ),
            ),
            ("fallocate", ctypes.c_voidp),
        ]
    },
)


class Disk(fusepy.FUSE):
    def flock(self, path, fip, operation):
        return self.operations("flock", self._decode_optional_path(path), fip.contents, operation)


if __name__ == "__main__":
    backing, mount, rules, hits = sys.argv[1:5]
    Disk(
        PassThrough(os.path.realpath(backing), Rules(rules, hits)),
        mount,
        raw_fi=True,
        foreground=True,
        # Other users, such as one that the tests run the game as, reach the disk, with the rights of its files.
        allow_other=True,
        default_permissions=True,
        # The folder's own node numbers, so that a file is known by its node as on a real disk.
        use_ino=True,
        # Nothing is answered from what the kernel remembers of names and their facts.
        attr_timeout=0,
        entry_timeout=0,
        negative_timeout=0,
        no_remote_posix_lock=True,
        fsname="failing-disk",
    )
